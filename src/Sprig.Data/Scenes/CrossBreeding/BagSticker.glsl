// A label whose white vertices stay as they are, and whose black ones take the colour of its border.

#include "Vertex.glsl"

uniform vec4 _BorderColor;

#ifdef VERTEX
void main() {
    Vertex v = worldVertex();

    // Faces are pale, so their colour is deepened to make a border.
    v.color.rgb = mix(_BorderColor.rgb * _BorderColor.rgb, vec3(1.0, 0.98, 0.93), v.color.g);
    emitUnlit(v);
}
#else
void main() {
    fragColor = vColor;
}
#endif
