// A plant's four swappable colours, and the tint of being wet, warm or hidden on the chart.

#include "Lighting.glsl"

// An inherited blob or branch keeps the colours of its own kind, whatever its wearer sets.
#ifdef OWN_COLORS
#define _Color1 _OwnColor1
#define _Color2 _OwnColor2
#define _Color3 _OwnColor3
#define _Color4 _OwnColor4
#endif

uniform vec4 _Color1 = vec4(0.42, 0.74, 0.30, 1.0);
uniform vec4 _Color2 = vec4(0.98, 0.80, 0.52, 1.0);
uniform vec4 _Color3 = vec4(0.98, 0.52, 0.62, 1.0);
uniform vec4 _Color4 = vec4(1.00, 0.82, 0.25, 1.0);

// The tint reaches up to this height over the plant's body. The default leaves nothing out.
const float WHOLE_PICTURE = 1000.0;
uniform float _TintStart = WHOLE_PICTURE;
uniform mat4 _PlantWorld2Object = mat4(1.0);

// Green parts take this much more of the tint.
uniform float _GreenTintAmountMultiplier;

// Whatever lies within _DeformPos.w of the world point _DeformPos.xyz swells from it by the share _DeformScale.xyz.
uniform vec4 _DeformPos;
uniform vec4 _DeformScale;

#ifdef VERTEX
Vertex swapColors(Vertex v) {
    vec3 swatch = _Color1.rgb * aSwatches.x + _Color2.rgb * aSwatches.y + _Color3.rgb * aSwatches.z + _Color4.rgb * aSwatches.w;
    v.color.rgb = v.color.rgb * max(1.0 - dot(aSwatches, vec4(1.0)), 0.0) + swatch * _Color.rgb;
    return v;
}

Vertex swell(Vertex v) {
    vec3 offset = v.position - _DeformPos.xyz;
    float nearness = max(1.0 - dot(offset, offset) / max(_DeformPos.w * _DeformPos.w, 1e-8), 0.0);
    v.position += offset * _DeformScale.xyz * nearness * nearness;
    return v;
}

// Finishes a plant's vertex in world space, see-through where the shader is glassy.
void emitPlant(Vertex v) {
#ifdef GLASSY
    v = glassy(v);
#endif
    float height = (_PlantWorld2Object * vec4(v.position, 1.0)).y;
    float green = clamp((v.color.g - max(v.color.r, v.color.b)) * 4.0, 0.0, 1.0);
    float reach = 1.0 - smoothstep(_TintStart - 1.0, _TintStart + 1.0, height);
    float amount = clamp(_TintAmount * reach * (1.0 + green * _GreenTintAmountMultiplier), 0.0, 1.0);

    // A living plant is dyed and keeps its shading and its eyes; a picture of one fades to a flat shape.
    float flatten = step(WHOLE_PICTURE, _TintStart);
    v.color.rgb = mix(v.color.rgb, _TintColor.rgb, amount * (1.0 - flatten) * (1.0 - v.glow));
    vColor = vec4(mix(shade(v), _TintColor.rgb, amount * flatten), v.color.a);
    emitHighlight(v);
    vHighlight.w *= 1.0 - amount * flatten;
    project(v.position);
}
#endif
