// A band that twangs as it runs. Its mesh must be finely divided along its length.

#include "Lighting.glsl"

// How far it swings, in units.
uniform float _Intensity;

#ifdef VERTEX
void main() {
    Vertex v = localVertex();
    v.position.y += _Intensity * sin(v.position.x * 3.4) * sin(uTime * 47.0);
    emitLit(toWorld(v));
}
#else
void main() {
    fragColor = highlighted(vColor);
}
#endif
