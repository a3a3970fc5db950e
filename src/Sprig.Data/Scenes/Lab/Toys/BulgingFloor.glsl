// The lab's painted floor, raised in a soft mound around "_DeformWorldPos" (its w is the mound's height) with spread
// "_Distance". The mound is lit from the upper left and casts a violet shade on its far side.

#include "Painted.glsl"

uniform vec4 _DeformWorldPos = vec4(100.0, 100.0, 100.0, 0.0);
uniform float _Distance = 0.01;

// The picture's coordinates from the floor's x and z: u = x * _FloorUv.x + _FloorUv.y, v = z * _FloorUv.z + _FloorUv.w. Taken
// from where a point lies, so that the patch a bulge raises shows the floor beneath it wherever it goes.
uniform vec4 _FloorUv = vec4(0.0, 0.0, 0.0, 0.0);

#ifdef VERTEX
void main() {
    Vertex v = worldVertex();
    vec2 offset = v.position.xz - _DeformWorldPos.xz;
    float spread = max(_Distance, 0.01);
    float bump = exp(-dot(offset, offset) / (spread * spread));
    float height = _DeformWorldPos.w * bump;
    v.position.y += height;

    // The mound's slope toward the light, which stands at screen left (+x) and in front (+z).
    vec2 slope = -2.0 * offset / (spread * spread) * height;
    float lit = clamp(-dot(slope, vec2(0.75, 0.45)) * 1.1, -0.85, 0.6);
    vec3 shade = lit < 0.0 ? mix(vec3(1.0), vec3(0.5, 0.38, 0.66), -lit) : vec3(1.0 + 0.7 * lit);

    // Where the mound meets the floor it sits in a soft violet shade, deeper the higher it stands.
    float foot = 4.0 * bump * (1.0 - bump) * clamp(_DeformWorldPos.w, 0.0, 1.0);
    shade *= mix(vec3(1.0), vec3(0.7, 0.58, 0.82), foot);
    v.uv = vec2(v.position.x * _FloorUv.x + _FloorUv.y, v.position.z * _FloorUv.z + _FloorUv.w);
    v.color.rgb *= shade;
    emitPainted(v);
}
#else
void main() {
    fragColor = paintedAndTinted();
}
#endif
