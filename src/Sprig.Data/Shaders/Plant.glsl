#include "Swatches.glsl"

#ifdef VERTEX
void main() {
    Vertex v = swell(swapColors(worldVertex()));
#ifdef GLASSY
    v = glassy(v);
#endif
    emitPlant(v);
}
#else
void main() {
    fragColor = highlighted(vColor);
}
#endif
