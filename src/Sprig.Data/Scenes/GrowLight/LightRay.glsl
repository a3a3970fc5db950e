// The lamp's ray: a cone of light that shimmers in bands running down it, fading toward its end and its outline.

#include "Vertex.glsl"

uniform float _wiggleSpeed;
uniform float _wiggleStrength;
uniform float _wiggleFreq;

VARYING float vAlong;
VARYING float vFacing;

#ifdef VERTEX
void main() {
    Vertex v = localVertex();
    vAlong = -v.position.y;
    float sway = sin(vAlong * _wiggleFreq * 0.6 - uTime * _wiggleSpeed) * _wiggleStrength * 0.025 * vAlong;
    v.position.x += sway;
    v.position.z += sway * 0.5;
    v = toWorld(v);
    vFacing = abs(dot(v.normal, towardEye(v.position)));
    vColor = v.color * _TintColor;
    project(v.position);
}
#else
void main() {
    float bands = 1.0 + 0.35 * _wiggleStrength * sin(vAlong * _wiggleFreq - uTime * _wiggleSpeed);
    float soft = smoothstep(0.05, 0.75, vFacing);
    fragColor = vec4(vColor.rgb, vColor.a * soft * bands);
}
#endif
