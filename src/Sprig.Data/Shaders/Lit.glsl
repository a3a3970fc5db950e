#include "Lighting.glsl"

#ifdef VERTEX
void main() {
#ifdef GLASSY
    emitLit(glassy(worldVertex()));
#else
    emitLit(worldVertex());
#endif
}
#else
void main() {
    fragColor = highlighted(vColor);
}
#endif
