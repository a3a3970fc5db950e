// The one light of the whole game: a sunny greenhouse. It is worked out for each vertex, which costs little without a GPU;
// only the highlight, which would show the triangles, is finished for each pixel.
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
//     void main() { fragColor = highlighted(vColor); }
//     #endif

#include "Vertex.glsl"

// Added to every vertex's own gloss and glow.
uniform float _Gloss;
uniform float _Glow;

// How far the normal is from mirroring the key light into the eye, and the highlight's strength.
VARYING vec4 vHighlight;

#ifdef VERTEX
const vec3 KEY_DIRECTION = vec3(0.45, 0.67, 0.59); // upper left front, since +x is to the left
const vec3 KEY = vec3(0.86, 0.76, 0.56);
const vec3 AMBIENT_BELOW = vec3(0.46, 0.34, 0.36);
const vec3 AMBIENT_ABOVE = vec3(0.46, 0.52, 0.66);
const vec3 CREASE = vec3(0.34, 0.26, 0.42);
const vec3 RIM = vec3(0.13, 0.17, 0.22);
const vec3 SHADE = vec3(0.05, 0.04, 0.12);
const float SHOULDER = 0.7;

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

// The cool light on upper edges, which lies on top of the surface's colour, in linear colour.
vec3 rimLight(Vertex v) {
    float edge = edgeOn(v);
    return RIM * edge * edge * edge * smoothstep(-0.4, 0.7, v.normal.y) * (1.0 - v.occlusion) * uLight;
}

// The glossier the surface, the smaller and brighter its highlight.
void emitHighlight(Vertex v) {
    float gloss = min(v.gloss + _Gloss, 1.0);
    vec3 miss = v.normal - normalize(KEY_DIRECTION + towardEye(v.position));
    vHighlight = vec4(miss * mix(1.3, 3.0, gloss * gloss), gloss * (0.3 + 0.45 * gloss) * (1.0 - v.occlusion) * uLight.g);
}

// Squaring stands in for the sRGB curve, there and back.
vec3 shade(Vertex v) {
    vec3 albedo = v.color.rgb * v.color.rgb;
    vec3 light = diffuseLight(v);

    // Violet is added to the shade, since a green or a yellow has none of its own to reflect.
    vec3 violet = SHADE * max(1.0 - light.r, 0.0) * max(albedo.r, albedo.g) * uLight;
    vec3 lit = albedo * light + violet + rimLight(v);

    // Eases into white, so that a pale colour in full sun keeps its roundness. What glows stays as it was painted.
    vec3 excess = max(lit - SHOULDER, 0.0);
    lit -= excess * excess / (excess + 1.25 - SHOULDER) * (1.0 - min(v.glow + _Glow, 1.0));
    return sqrt(lit);
}

// Finishes a vertex in world space.
void emitLit(Vertex v) {
    v.color.rgb = shade(v);
    emitUnlit(v);
    emitHighlight(v);
    vHighlight.w *= 1.0 - _TintAmount;
}

// Makes a see-through surface thicker and paler toward its outline, as glass and bubbles look.
Vertex glassy(Vertex v) {
    float edge = edgeOn(v);
    float clearness = 1.0 - v.color.a;
    v.color.a = mix(v.color.a, min(v.color.a * 3.2, 1.0), edge * edge);
    v.glow = max(v.glow, 0.6 * clearness);
    return v;
}
#else
const vec3 HIGHLIGHT = vec3(1.0, 0.98, 0.9);

vec4 highlighted(vec4 color) {
    float spot = max(1.0 - dot(vHighlight.xyz, vHighlight.xyz), 0.0);
    float strength = spot * spot * vHighlight.w;

    // On something see-through the highlight is solid, yet it fades away with the thing itself.
    float alpha = mix(color.a, min(color.a * 5.0, 1.0), strength);
    return vec4(mix(color.rgb, HIGHLIGHT, strength), alpha);
}
#endif
