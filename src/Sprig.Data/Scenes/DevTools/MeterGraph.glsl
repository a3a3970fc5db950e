// The frame-rate graph: one bar for each point, from the left, coloured by how the rate fares; and a swatch that pulses.
uniform float _TintAmount;
uniform vec4 _Color;
// SLOTS

#include "OverlayQuad.glsl"

#ifndef VERTEX
const vec3 PAPER = vec3(1.0, 0.97, 0.9);
const vec3 GOOD = vec3(0.36, 0.72, 0.35);
const vec3 MIDDLING = vec3(0.9, 0.28, 0.24);
const vec3 POOR = vec3(0.95, 0.82, 0.23);

void main() {
#ifdef PULSE
    vec3 shade = mix(PAPER, _Color.rgb, _TintAmount);
#else
    int slot = int(min(vUv.x * float(POINTS), float(POINTS) - 1.0));
    float rate = graphPoint(slot);
    float top = clamp(rate / 120.0, 0.0, 1.0);
    vec3 bar = rate >= 30.0 ? GOOD : rate > 10.0 ? MIDDLING : POOR;
    float sixty = 1.0 - smoothstep(0.0, 0.012, abs(vUv.y - 0.5));
    vec3 shade = vUv.y < top ? bar : mix(PAPER, vec3(0.29, 0.21, 0.35), 0.35 * sixty);
#endif
    fragColor = vec4(shade, quadCoverage());
}
#endif
