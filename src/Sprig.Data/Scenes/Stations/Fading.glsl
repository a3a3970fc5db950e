// An unlit picture that is shown as strongly as _Fade says.

#include "Vertex.glsl"

uniform float _Fade;

VARYING vec2 vUv;

#ifdef VERTEX
void main() {
    Vertex v = worldVertex();
    vUv = v.uv;
    vColor = vec4(v.color.rgb, v.color.a * _Fade);
    project(v.position);
}
#else
void main() {
    fragColor = texture(_MainTex, vUv) * vColor;
}
#endif
