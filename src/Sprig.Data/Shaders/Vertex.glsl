// What every shader shares: the engine's inputs, and the way from a mesh's vertex to the screen.
// Colours are sRGB throughout. Uniforms named u... are the engine's; the rest come from the material or the globals.

uniform mat4 uModel;
uniform mat4 uViewProjection;
uniform vec4 uEye; // the camera's position with w = 1 or, for an orthographic one, the direction toward it with w = 0
uniform float uDepthPush; // the constant term of the projected depth
uniform vec3 uLight;
uniform float uTime; // game time in seconds

uniform vec4 _Color = vec4(1.0);
uniform float _Alpha = 1.0;
uniform vec4 _TintColor = vec4(1.0);
uniform float _TintAmount;
uniform vec4 _TilingAndOffset = vec4(1.0, 1.0, 0.0, 0.0);
uniform sampler2D _MainTex;

// Sorts the surface as if it were this much farther from the camera, as a share of its distance: -0.2 is a fifth nearer.
uniform float _PushZ;

VARYING vec4 vColor;

#ifdef VERTEX
in vec3 aPosition;
in vec3 aNormal;
in vec2 aUv;
in vec4 aColor;
in vec4 aSwatches;
in vec3 aSurface;

struct Vertex {
    vec3 position;
    vec3 normal;
    vec2 uv;
    vec4 color;
    float occlusion;
    float gloss;
    float glow;
};

#ifdef SKINNED
in vec4 aBones;
in vec4 aWeights;
uniform mat3x4 uBones[MAX_BONES];

mat4x3 worldMatrix() {
    ivec4 bones = ivec4(aBones);
    mat3x4 rows = uBones[bones.x] * aWeights.x + uBones[bones.y] * aWeights.y;
    if (aWeights.z + aWeights.w > 0.0)
        rows += uBones[bones.z] * aWeights.z + uBones[bones.w] * aWeights.w;
    return transpose(rows);
}
#else
mat4x3 worldMatrix() {
    return mat4x3(uModel);
}
#endif

// The vertex as it was modelled, coloured by the material.
Vertex localVertex() {
    vec2 uv = aUv * _TilingAndOffset.xy + _TilingAndOffset.zw;
    return Vertex(aPosition, aNormal, uv, aColor * _Color * vec4(1.0, 1.0, 1.0, _Alpha), aSurface.x, aSurface.y, aSurface.z);
}

Vertex toWorld(Vertex v) {
    mat4x3 m = worldMatrix();
    v.position = m * vec4(v.position, 1.0);

    // The cofactors keep a normal upright under a squash; the determinant's sign turns it back out under a mirror.
    mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
    vec3 normal = cofactors * v.normal * sign(dot(m[0], cofactors[0]));
    v.normal = normal * inversesqrt(max(dot(normal, normal), 1e-30));
    return v;
}

Vertex worldVertex() {
    return toWorld(localVertex());
}

vec3 towardEye(vec3 position) {
    return normalize(uEye.xyz - position * uEye.w);
}

void project(vec3 position) {
    gl_Position = uViewProjection * vec4(position, 1.0);
    gl_Position.z += uEye.w > 0.0
        ? uDepthPush * (1.0 / (1.0 + _PushZ) - 1.0)
        : (gl_Position.z - uDepthPush) * _PushZ;
}

// Finishes a vertex in world space without lighting it.
void emitUnlit(Vertex v) {
    vColor = vec4(mix(v.color.rgb, _TintColor.rgb, _TintAmount), v.color.a);
    project(v.position);
}
#else
out vec4 fragColor;
#endif
