#include "Vertex.glsl"

#ifdef VERTEX
void main() {
    Vertex v = worldVertex();
#ifdef COLOR_ONLY
    v.color = _Color * vec4(1.0, 1.0, 1.0, _Alpha);
#endif
    emitUnlit(v);
}
#else
void main() {
    fragColor = vColor;
}
#endif
