// A plant in a pot. It moves by world position alone, so that its segments and what hangs on them stay together.

#include "Swatches.glsl"

uniform vec4 _PottedPlantPosition;
uniform float _PlantTimeOffset;

// The stem is stiff up to this height over the pot.
uniform float _SwayStartOffset;

// Leaves also flutter, more the farther they reach from the stem: by how much, how out of step along the stem, and how fast.
uniform float _HorizontalSwaying;
uniform float _HorizontalSwayingOffset;
uniform float _HorizontalSwayingSpeed;
uniform float _VerticalSwaying;
uniform float _VerticalSwayingOffset;
uniform float _VerticalSwayingSpeed;

#ifdef VERTEX
const float LEAN = 0.035;
const float STEM_RADIUS = 0.6;

vec3 sway(vec3 fromPot) {
    float time = uTime + _PlantTimeOffset;
    float height = max(fromPot.y - _SwayStartOffset, 0.0);
    float lean = LEAN * height * height / (height + 2.0);
    float reach = max(length(fromPot.xz) - STEM_RADIUS, 0.0);
    float phase = fromPot.y + fromPot.x * 0.7;
    vec2 flutter = vec2(
        _HorizontalSwaying * sin(time * _HorizontalSwayingSpeed + phase * _HorizontalSwayingOffset),
        _VerticalSwaying * sin(time * _VerticalSwayingSpeed + phase * _VerticalSwayingOffset));
    return lean * vec3(sin(time * 1.1 - height * 0.25), 0.0, 0.4 * sin(time * 0.7)) + reach * vec3(flutter, 0.0);
}

void main() {
    Vertex v = swapColors(worldVertex());
    v.position += sway(v.position - _PottedPlantPosition.xyz);
    emitPlant(v);
}
#else
void main() {
    fragColor = highlighted(vColor);
}
#endif
