// An unlit picture that is shown as strongly as _Fade says.

#include "Painted.glsl"

uniform float _Fade;

#ifdef VERTEX
void main() {
    Vertex v = worldVertex();
    v.color.a *= _Fade;
    emitPainted(v);
}
#else
void main() {
    fragColor = painted();
}
#endif
