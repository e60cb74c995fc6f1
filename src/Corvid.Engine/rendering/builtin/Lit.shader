shader "Corvid/Lit"
tag RenderType Opaque
texture _MainTex
color _Color
color _Emission 0 0 0
float _Cutoff 0.5
float _Cull 2
cull [_Cull]

fragment
void main() {
    vec4 surface = texture(_MainTex, uv) * color * _Color;
#ifdef ALPHA_TEST
    if (surface.a < _Cutoff) discard;
#endif
    outColor = Fogged(vec4(surface.rgb * light + _Emission.rgb, 1.0));
}
