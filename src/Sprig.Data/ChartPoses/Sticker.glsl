// A cut-out picture that leaves the depth buffer alone where it is clear.

#include "Vertex.glsl"

VARYING vec2 vUv;

#ifdef VERTEX
void main() {
    Vertex v = worldVertex();
    vUv = v.uv;
    vColor = v.color;
    project(v.position);
}
#else
void main() {
    fragColor = texture(_MainTex, vUv) * vColor;
    if (fragColor.a < 0.25)
        discard;
}
#endif
