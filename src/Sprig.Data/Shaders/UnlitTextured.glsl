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
    fragColor.rgb = mix(fragColor.rgb, _TintColor.rgb, _TintAmount);
}
#endif
