// A round green screen with a glowing wave that runs across it.

#include "Vertex.glsl"

uniform float _Speed;
uniform float _Frequency;
uniform float _OscilloscopeTime;

VARYING vec2 vUv;

#ifdef VERTEX
void main() {
    Vertex v = worldVertex();
    vUv = v.uv * 2.0 - 1.0;
    emitUnlit(v);
}
#else
void main() {
    // The root keeps a racing wave readable on so small a screen.
    float waves = 4.0 * sqrt(_Frequency);
    float phase = vUv.x * waves + _OscilloscopeTime + uTime * _Speed;
    float height = 0.5 * (1.0 - vUv.x * vUv.x);
    float slope = height * waves * cos(phase);
    float away = abs(vUv.y - height * sin(phase)) / sqrt(1.0 + slope * slope);
    vec3 screen = mix(vec3(0.2, 0.66, 0.62), vec3(0.14, 0.34, 0.5), dot(vUv, vUv));
    fragColor = vec4(mix(screen, vec3(0.85, 1.0, 0.62), 1.0 - smoothstep(0.06, 0.11, away)), 1.0);
}
#endif
