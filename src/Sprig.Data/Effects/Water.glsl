// A see-through body of water with a moving surface. Vertices whose v is 1 ride the waves; those with an upward normal are the surface.

#include "Vertex.glsl"

uniform float _waveStrength;
uniform float _waveFreq;
uniform float _waveSpeed;
uniform float _waterRotationPivot;
uniform float _waterPushZ;

// The world position, and the depth under the surface.
VARYING vec4 vWater;

// 1 on the surface, and the surface's slope.
VARYING vec2 vSurface;

#ifdef VERTEX
const float RIPPLE = 0.035;

float swell(vec2 at) {
    float along = at.x * (0.3 + _waveFreq * 3.6);
    float time = uTime * _waveSpeed * 0.035;
    float waves = 0.65 * sin(along + time + at.y * 0.5) + 0.35 * sin(along * 1.9 - time * 1.3 + at.y * 1.1);
    float slosh = _waterRotationPivot * at.x * 0.035;
    return waves * (RIPPLE + _waveStrength * 0.42) + slosh * _waveStrength;
}

void main() {
    Vertex v = worldVertex();
    float depth = v.position.y - uModel[3].y;
    float shallows = min(depth, 1.0) * aUv.y;
    float lift = swell(v.position.xz) * shallows;
    float isSurface = step(0.5, aNormal.y);

    vSurface = vec2(isSurface, (swell(v.position.xz + vec2(0.3, 0.0)) * shallows - lift) / 0.3);
    v.position.y += lift;
    vWater = vec4(v.position, aUv.y);
    vColor = vec4(v.color.rgb, v.color.a * min(length(uModel[1].xyz) * 60.0, 1.0));
    project(v.position);

    // The front covers leaves that poke through the glass. The surface keeps its depth, which makes the waterline on what floats.
    gl_Position.z += uDepthPush * (1.0 / (1.0 + _waterPushZ) - 1.0) * (1.0 - isSurface);
}
#else
const vec4 SURFACE = vec4(0.42, 0.86, 1.0, 0.62);
const vec4 SHALLOW = vec4(0.05, 0.8, 1.0, 0.38);
const vec4 DEEP = vec4(0.0, 0.6, 1.0, 0.5);
const vec4 FOAM = vec4(0.94, 1.0, 1.0, 0.92);

// A smooth wave from -1 to 1 with a period of 1, much cheaper than a sine.
float wave(float x) {
    float t = abs(fract(x) * 2.0 - 1.0);
    return t * t * (6.0 - 4.0 * t) - 1.0;
}

void main() {
    vec3 p = vWater.xyz;
    vec4 color;
    if (vSurface.x > 0.5) {
        float crests = wave(p.z * 0.55 + uTime * 0.2 + 0.22 * wave(p.x * 0.35 + uTime * 0.17)) * wave(p.x * 0.24 + p.z * 0.3 - uTime * 0.13);
        color = mix(SURFACE + vec4(0.3, 0.16, 0.0, 0.0) * vSurface.y, FOAM, 0.75 * smoothstep(0.55, 0.75, crests));
    } else {
        // How far under the waterline, measured in pixels and turned back into units so that it holds at any level.
        float under = (1.0 - vWater.w) * abs(dFdy(p.y) / max(abs(dFdy(vWater.w)), 1e-6));
        float slant = p.x - 0.3 * p.y;
        float shafts = wave(slant * 0.42 + uTime * 0.09) + wave(slant * 0.67 - uTime * 0.12);
        color = mix(SHALLOW, DEEP, min(under * 0.3, 1.0));
        color.rgb += vec3(0.3, 0.2, 0.03) * smoothstep(0.4, 1.3, shafts) * max(1.0 - under * 0.24, 0.0);
        color = mix(color, FOAM, 1.0 - smoothstep(0.07, 0.11, under) + 0.22 * (1.0 - smoothstep(0.3, 0.34, under)) * step(0.11, under));
    }
    fragColor = color * vColor;
}
#endif
