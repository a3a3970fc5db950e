// The one light of the whole game: a sunny greenhouse. It is worked out for each vertex, which costs little without a GPU.
//
// A shader that bends a lit mesh needs no more than this:
//
//     #include "Lighting.glsl"
//     uniform float _Bend;
//     #ifdef VERTEX
//     void main() {
//         Vertex v = localVertex();
//         v.position.x += _Bend * v.position.y * v.position.y;
//         emitLit(toWorld(v));
//     }
//     #else
//     void main() { fragColor = vColor; }
//     #endif

#include "Vertex.glsl"

// Added to every vertex's own gloss and glow.
uniform float _Gloss;
uniform float _Glow;

#ifdef VERTEX
const vec3 KEY_DIRECTION = vec3(0.45, 0.67, 0.59); // upper left front, since +x is to the left
const vec3 KEY = vec3(0.86, 0.76, 0.56);
const vec3 AMBIENT_BELOW = vec3(0.46, 0.34, 0.36);
const vec3 AMBIENT_ABOVE = vec3(0.46, 0.52, 0.66);
const vec3 CREASE = vec3(0.34, 0.26, 0.42);
const vec3 RIM = vec3(0.20, 0.25, 0.30);
const vec3 HIGHLIGHT = vec3(0.50, 0.47, 0.40);

// The light that the surface's colour scatters, in linear colour.
vec3 diffuseLight(Vertex v) {
    float facing = smoothstep(-0.35, 0.95, dot(v.normal, KEY_DIRECTION));
    vec3 light = mix(AMBIENT_BELOW, AMBIENT_ABOVE, v.normal.y * 0.5 + 0.5) + KEY * facing;
    light *= mix(vec3(1.0), CREASE, v.occlusion) * uLight * uLight;
    return mix(light, vec3(1.0), min(v.glow + _Glow, 1.0));
}

// 0 where the surface faces the camera and 1 on its outline.
float edgeOn(Vertex v) {
    return 1.0 - min(abs(dot(v.normal, towardEye(v.position))), 1.0);
}

// The rim and the highlight, which lie on top of the surface's colour, in linear colour.
vec3 sheen(Vertex v) {
    float edge = edgeOn(v);
    float rim = edge * edge * edge * smoothstep(-0.4, 0.7, v.normal.y);

    float spot = max(dot(v.normal, normalize(KEY_DIRECTION + towardEye(v.position))), 0.0);
    spot *= spot;
    spot *= spot;
    spot *= spot;
    spot *= spot;
    return (RIM * rim * 0.6 + HIGHLIGHT * spot * (v.gloss + _Gloss) * 0.6) * (1.0 - v.occlusion) * uLight;
}

// Squaring stands in for the sRGB curve, there and back.
vec3 shade(Vertex v) {
    return sqrt(v.color.rgb * v.color.rgb * diffuseLight(v) + sheen(v));
}

// Finishes a vertex in world space.
void emitLit(Vertex v) {
    v.color.rgb = shade(v);
    emitUnlit(v);
}

// Makes a see-through surface thicker toward its outline and under its highlight, as glass and bubbles look.
Vertex glassy(Vertex v) {
    float edge = edgeOn(v);
    float thickness = min(edge * edge * 0.8 + sheen(v).g * 1.5, 1.0);
    v.color.a = mix(v.color.a, min(v.color.a * 4.0, 1.0), thickness);
    return v;
}
#endif
