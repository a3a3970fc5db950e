// A patterned ribbon that shows only up to the share _RenderVal of its length.

#include "Vertex.glsl"

uniform float _RenderVal;

VARYING vec2 vUv;
VARYING float vAlong;

#ifdef VERTEX
void main() {
    Vertex v = worldVertex();
    vUv = v.uv;
    vAlong = aUv.x;
    vColor = v.color;
    project(v.position);
}
#else
void main() {
    fragColor = texture(_MainTex, vUv) * vColor;
    fragColor.a *= 1.0 - step(_RenderVal, vAlong);
}
#endif
