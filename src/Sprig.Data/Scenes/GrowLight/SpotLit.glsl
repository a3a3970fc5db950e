// A painted surface of the dim grow-light room. While the lamp shines, its light pools where the lamp points, glows
// round the lamp itself and warms the whole room a little; it shimmers as the lamp's ray does.

#include "Painted.glsl"

uniform vec4 _LightDirection;
uniform vec4 _LightPosition;
uniform float _LightRange; // 0 while the lamp is dark
uniform float _wiggleSpeed;
uniform float _wiggleStrength;
uniform float _wiggleFreq;

VARYING vec3 vWorld;

#ifdef VERTEX
void main() {
    Vertex v = worldVertex();
    vWorld = v.position;
    emitPainted(v);
}
#else
const vec3 DUSK = vec3(0.66, 0.6, 0.88); // the room with the lamp dark
const vec3 WARMTH = vec3(0.36, 0.3, 0.16); // what the lit lamp lends the whole room
const float MOUTH = 0.9; // the beam's radius at the lamp
const float SPREAD = 0.15; // and its widening per unit of distance

void main() {
    vec4 picture = painted();
    vec3 direction = normalize(_LightDirection.xyz + vec3(0.0, -1e-4, 0.0));
    vec3 offset = vWorld - _LightPosition.xyz;
    float along = dot(offset, direction);
    float across = length(offset - direction * along);
    float radius = MOUTH + max(along, 0.0) * SPREAD;

    float ripple = sin(across * _wiggleFreq * 2.0 - uTime * _wiggleSpeed) * _wiggleStrength;
    float pool = (1.0 - smoothstep(0.45, 1.0 + 0.12 * ripple, across / radius)) * smoothstep(0.0, 1.0, along);
    pool *= 1.0 / (1.0 + along * along * 0.004);
    float halo = 1.0 / (1.0 + dot(offset, offset) * 0.06);

    vec3 lamp = _TintColor.rgb * _TintColor.a * _LightRange;
    vec3 light = DUSK + WARMTH * _LightRange * 0.6 + lamp * (pool * 0.8 + halo * 0.25);
    fragColor = vec4(picture.rgb * light + lamp * pool * 0.1, picture.a);
}
#endif
