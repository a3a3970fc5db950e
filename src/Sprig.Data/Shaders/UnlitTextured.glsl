#include "Painted.glsl"

#ifdef VERTEX
void main() {
    emitPainted(worldVertex());
}
#else
void main() {
    fragColor = paintedAndTinted();
}
#endif
