shader "Sample/Effects/Glow"
queue Transparent
tag RenderType Transparent
texture _MainTex
float _Round 1
blend One OneMinusSrcAlpha
zwrite off
cull off

common
#include "particle"

vertex
// Pulled towards the camera by its size, so that a large flash is not cut by the ground or the body that it lights.
void main() {
    vec3 corner = ParticleCorner(inPosition, inNormal, inUv0);
    Emit(corner + ViewDirection(corner) * inUv0.z * 0.6);
}

fragment
// It also covers some of what lies behind, so that its colour holds on bright ground.
void main() {
    float strength = texture(_MainTex, uv).a * color.a * Dot(uv, _Round);
    outColor = vec4(color.rgb * 1.3, 0.65) * strength;
}
