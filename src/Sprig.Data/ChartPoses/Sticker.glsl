// A cut-out picture that leaves the depth buffer alone where it is clear.

#include "Painted.glsl"

#ifdef VERTEX
void main() {
    emitPainted(worldVertex());
}
#else
void main() {
    fragColor = painted();
    if (fragColor.a < 0.25)
        discard;
}
#endif
