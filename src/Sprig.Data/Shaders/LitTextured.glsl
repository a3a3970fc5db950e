#include "Lighting.glsl"

VARYING vec2 vUv;
VARYING vec3 vAdded;

#ifdef VERTEX
void main() {
    Vertex v = worldVertex();
    vUv = v.uv;
    vColor = vec4(v.color.rgb * sqrt(diffuseLight(v)) * (1.0 - _TintAmount), v.color.a);
    vAdded = mix(rimLight(v) * 0.7, _TintColor.rgb, _TintAmount);
    emitHighlight(v);
    vHighlight.w *= 1.0 - _TintAmount;
    project(v.position);
}
#else
void main() {
    fragColor = highlighted(texture(_MainTex, vUv) * vColor + vec4(vAdded, 0.0));
}
#endif
