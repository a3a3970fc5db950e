// A pot's halo, which sinks into the soil as it fades.

#include "Lighting.glsl"

// The height over the soil above which nothing shows.
uniform float _fadeLimitRange;

#ifdef VERTEX
void main() {
    Vertex v = localVertex();
    v.color.a *= clamp((_fadeLimitRange - v.position.y) * 0.5, 0.0, 1.0);
    emitLit(toWorld(v));
}
#else
void main() {
    fragColor = highlighted(vColor);
}
#endif
