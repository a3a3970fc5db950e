uniform vec4 _Color;
uniform sampler2D _MainTex;

#include "OverlayQuad.glsl"

#ifndef VERTEX
void main() {
    fragColor = texture(_MainTex, vUv) * _Color;
    fragColor.a *= quadCoverage();
}
#endif
