// A patterned ribbon that shows only up to the share _RenderVal of its length.

#include "Painted.glsl"

uniform float _RenderVal;

VARYING float vAlong;

#ifdef VERTEX
void main() {
    vAlong = aUv.x;
    emitPainted(worldVertex());
}
#else
void main() {
    fragColor = painted();
    fragColor.a *= 1.0 - step(_RenderVal, vAlong);
}
#endif
