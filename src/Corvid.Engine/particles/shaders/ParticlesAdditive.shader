shader "Corvid/Particles/Additive"
queue Transparent
tag RenderType Transparent
texture _MainTex
color _Color
float _Round 1
blend SrcAlpha One
zwrite off
cull off

common
#include "particle"

vertex
void main() { Emit(ParticleCorner(inPosition, inNormal, inUv0)); }

fragment
void main() {
    outColor = texture(_MainTex, uv) * color * _Color;
    outColor.a *= Dot(uv, _Round) * (1.0 - FogAmount());
}
