shader "Corvid/Lit"
tag RenderType Opaque
texture _MainTex
color _Color
color _Emission 0 0 0
texture _EmissionMap
texture _OcclusionMap
float _OcclusionStrength 1
float _Cutoff 0.5
float _Cull 2
cull [_Cull]

fragment
#include "lit"
void main() { outColor = LitColor(light); }
