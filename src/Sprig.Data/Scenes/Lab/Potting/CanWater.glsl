// The water in the can: a ball whose cap is pressed down into a rocking surface.

#include "Lighting.glsl"

uniform float _Radius = 1.0;

// How far up the ball the surface is, from 0 to 1.
uniform float _Fill = 1.0;
uniform float _Timer;
uniform float _Magnitude;

#ifdef VERTEX
const vec3 FOAM = vec3(0.72, 0.93, 1.0);

void main() {
    Vertex v = localVertex();
    float level = _Radius * (2.0 * _Fill - 1.0);
    vec2 slope = (_Magnitude + 0.03) * vec2(sin(_Timer), 0.6 * cos(_Timer * 0.8));
    vec3 up = normalize(vec3(-slope.x, 1.0, -slope.y));
    float height = dot(v.position, up);
    if (height > level) {
        vec3 across = v.position - up * height;
        float shore = sqrt(max(_Radius * _Radius - level * level, 0.0));
        v.position = across * (shore / max(length(across), 1e-4)) * min((_Radius - height) / (_Radius - level) * 2.0, 1.0) + up * level;
        v.normal = up;
        v.color.rgb = mix(v.color.rgb, FOAM, 0.6);
    }
    emitLit(toWorld(v));
}
#else
void main() {
    fragColor = highlighted(vColor);
}
#endif
