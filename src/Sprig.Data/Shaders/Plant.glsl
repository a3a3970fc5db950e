#include "Swatches.glsl"

#ifdef VERTEX
void main() {
    emitPlant(swell(swapColors(worldVertex())));
}
#else
void main() {
    fragColor = highlighted(vColor);
}
#endif
