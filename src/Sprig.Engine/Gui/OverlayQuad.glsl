// The overlay's quad, for its own shader and for those of the materials drawn with it: a unit quad placed in clip space,
// its corners rounded by "_Shape" and cut off outside "_Clip".

uniform mat4 uModel;
uniform vec4 _Shape; // width, height, corner radius and softness, in logical pixels
uniform vec4 _Clip; // least and greatest corner, in clip space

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

// How much of this pixel the quad covers, from 0 to 1.
float quadCoverage() {
    vec2 unclipped = step(_Clip.xy, vPlace) * step(vPlace, _Clip.zw);
    return roundedCorners() * unclipped.x * unclipped.y;
}
#endif
