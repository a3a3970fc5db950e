// A pipe that swells and shakes where something squeezes through it. Its mesh must be finely divided along its length.

#include "Lighting.glsl"

// World points, with a size in w. A size of 0 does nothing.
uniform vec4 _BulgePosition;
uniform vec4 _SkewPosition;
uniform vec4 _SkewForce;

#ifdef VERTEX
const float BULGE_REACH = 1.7;
const float BULGE_HEIGHT = 0.5;

float nearness(vec3 offset, float reach) {
    return max(1.0 - dot(offset, offset) / max(reach * reach, 1e-8), 0.0);
}

void main() {
    Vertex v = worldVertex();
    vec3 offset = v.position - _BulgePosition.xyz;
    float near = nearness(offset, _BulgePosition.w * BULGE_REACH);
    float shaken = nearness(v.position - _SkewPosition.xyz, _SkewPosition.w);
    v.position += v.normal * _BulgePosition.w * BULGE_HEIGHT * near * near + _SkewForce.xyz * shaken * shaken;
    v.normal = normalize(v.normal + offset * near * 0.7 / max(_BulgePosition.w, 1e-4));
    emitLit(v);
}
#else
void main() {
    fragColor = highlighted(vColor);
}
#endif
