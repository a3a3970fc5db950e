uniform mat4 uModel;
uniform vec4 _Color;
uniform vec4 _Shape; // width, height, corner radius and softness, in logical pixels
uniform vec4 _Clip; // least and greatest corner, in clip space
uniform sampler2D _MainTex;

VARYING vec2 vUv;
VARYING vec2 vPlace;

#ifdef VERTEX
in vec3 aPosition;
in vec2 aUv;

void main() {
    gl_Position = uModel * vec4(aPosition, 1.0);
    vUv = aUv;
    vPlace = gl_Position.xy;
}
#else
out vec4 fragColor;

float roundedCorners() {
    float inside = _Shape.z - length(max(abs(vUv - 0.5) * _Shape.xy - (_Shape.xy * 0.5 - _Shape.z), 0.0));
    float pixel = length(dFdx(vUv * _Shape.xy));
    return _Shape.z > 0.0 ? smoothstep(0.0, max(_Shape.w, 1.3 * pixel), inside) : 1.0;
}

void main() {
    vec2 unclipped = step(_Clip.xy, vPlace) * step(vPlace, _Clip.zw);
    fragColor = texture(_MainTex, vUv) * _Color;
    fragColor.a *= roundedCorners() * unclipped.x * unclipped.y;
}
#endif
