// The shape of a picture in one colour. A highlighted one shimmers.

#include "Vertex.glsl"

uniform float _Shimmer;

VARYING vec2 vUv;

#ifdef VERTEX
void main() {
    Vertex v = worldVertex();
    vUv = v.uv;
    float light = v.uv.y * (0.7 + 0.3 * sin(uTime * 3.5));
    v.color.rgb = mix(v.color.rgb, vec3(1.0, 0.86, 0.3), light * _Shimmer);
    emitUnlit(v);
}
#else
void main() {
    fragColor = vec4(vColor.rgb, texture(_MainTex, vUv).a);
}
#endif
