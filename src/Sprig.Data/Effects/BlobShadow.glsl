// Presses a shadow's column flat onto the floor that it meets, and darkens that floor softly from the middle out.
// The MARK pass draws the same disc a little farther away, to find the pixels that have a floor at all: none hangs over a shelf's edge.

#include "Vertex.glsl"

uniform float _Ground;
uniform float _Strength = 1.0;

VARYING vec2 vFromMiddle;

#ifdef VERTEX
// A blurred blob looks smaller than it is.
const vec2 SPREAD = vec2(1.7, 1.55);
#ifdef MARK
const float LIFT = -0.5;
#else
const float LIFT = 0.02;
#endif

void main() {
    vFromMiddle = aPosition.xz;
    vec3 position = worldMatrix() * vec4(aPosition.x * SPREAD.x, 0.0, aPosition.z * SPREAD.y, 1.0);
    position.y = _Ground + 0.01;
    vColor = vec4(_Color.rgb, _Strength);
    project(position + towardEye(position) * LIFT);
}
#else
void main() {
    float nearness = max(1.0 - dot(vFromMiddle, vFromMiddle) * 1.08, 0.0);

    // The darker core is what makes feet seem to touch the floor.
    float darkness = 0.7 * nearness * nearness + 0.5 * pow(nearness, 12.0);
    fragColor = vec4(mix(vec3(1.0), vColor.rgb, darkness * vColor.a), 1.0);
}
#endif
