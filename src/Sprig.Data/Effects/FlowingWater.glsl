// A hair-thin tube that swells into a blob of water around each of two points, and is not drawn elsewhere.

#include "Lighting.glsl"

// A position in the mesh's space, and the blob's radius in w.
uniform vec4 _DeformLocalPos0;
uniform vec4 _DeformLocalPos1;

VARYING float vGirth;

#ifdef VERTEX
// A blob is this much longer than it is thick.
const float STRETCH = 1.9;

float girth(vec3 position, vec4 blob) {
    vec3 offset = (position - blob.xyz) / STRETCH;
    float radius = max(blob.w, 0.0);
    return sqrt(max(radius * radius - dot(offset, offset), 0.0));
}

void main() {
    Vertex v = localVertex();
    float first = girth(v.position, _DeformLocalPos0), second = girth(v.position, _DeformLocalPos1);
    vec3 fromMiddle = v.position - (first > second ? _DeformLocalPos0.xyz : _DeformLocalPos1.xyz);

    vGirth = max(first, second);
    v.position += v.normal * vGirth;
    v.normal = normalize(v.normal * (vGirth + 0.01) + fromMiddle / (STRETCH * STRETCH));
    emitLit(toWorld(v));
}
#else
void main() {
    if (vGirth < 0.01)
        discard;
    fragColor = highlighted(vColor);
}
#endif
