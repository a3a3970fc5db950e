// A picture on the surface, unlit: the vertices carry its coordinates and colour it.

#include "Vertex.glsl"

VARYING vec2 vUv;

#ifdef VERTEX
// Finishes a vertex in world space with its picture coordinates and colour as they are.
void emitPainted(Vertex v) {
    vUv = v.uv;
    vColor = v.color;
    project(v.position);
}
#else
// The picture at this pixel, coloured by the vertices.
vec4 painted() {
    return texture(_MainTex, vUv) * vColor;
}

// The picture drawn toward the material's tint by its amount.
vec4 paintedAndTinted() {
    vec4 color = painted();
    return vec4(mix(color.rgb, _TintColor.rgb, _TintAmount), color.a);
}
#endif
