// Falling water on a line: a rounded blue jet with lumpy edges, and white streaks that run down it.

#include "Vertex.glsl"

// Across the jet from -1 to 1, the height in the world, and the share of the way from the jet's tip to its source.
VARYING vec3 vJet;

#ifdef VERTEX
void main() {
    Vertex v = worldVertex();
    vJet = vec3(aUv.y * 2.0 - 1.0, v.position.y, aUv.x);
    vColor = v.color;
    project(v.position);
}
#else
void main() {
    float flow = vJet.y + uTime * 13.0;
    float reach = 0.86 + 0.09 * sin(flow * 2.3 + sign(vJet.x)) + 0.05 * sin(flow * 5.1 - sign(vJet.x));
    float roundedTip = sqrt(clamp(vJet.z * 14.0, 1e-4, 1.0));
    float across = vJet.x / (reach * roundedTip);
    if (abs(across) > 1.0)
        discard;

    vec3 color = mix(vec3(0.55, 0.9, 1.0), vec3(0.12, 0.6, 0.98), smoothstep(0.2, 1.0, abs(across)));
    float lane = floor(across * 1.6 + 0.5);
    float inLane = 1.0 - abs(across * 1.6 - lane) * 2.0;
    float streak = smoothstep(0.42, 0.56, inLane * sin(flow * (1.5 + 0.3 * lane) + lane * 2.4));
    fragColor = vec4(mix(color, vec3(1.0), streak * 0.9), 0.88) * vColor;
}
#endif
