// A hose that swells around each gulp of water in it, until the water shows through. Its mesh must be finely divided along its length.

#include "Lighting.glsl"

const int BULGES = 10;

// Positions in the mesh's space, with a size in w. A size of 0 does nothing.
uniform vec4 _DeformLocalPosArray[BULGES];

#ifdef VERTEX
const float REACH = 1.0;
const float HEIGHT = 0.4;
const vec3 WATER = vec3(0.3, 0.8, 1.0);

void main() {
    Vertex v = localVertex();
    float swell = 0.0;
    vec3 slope = vec3(0.0);
    for (int i = 0; i < BULGES; i++) {
        vec3 offset = (v.position - _DeformLocalPosArray[i].xyz) / REACH;
        float near = max(1.0 - dot(offset, offset), 0.0);
        swell = max(swell, near * near * _DeformLocalPosArray[i].w);
        slope += offset * near * _DeformLocalPosArray[i].w;
    }

    v.position += v.normal * swell * HEIGHT;
    v.normal = normalize(v.normal + slope * 1.5);
    v.color.rgb = mix(v.color.rgb, WATER, smoothstep(0.12, 0.4, swell));
    emitLit(toWorld(v));
}
#else
void main() {
    fragColor = highlighted(vColor);
}
#endif
