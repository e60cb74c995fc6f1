shader "Corvid/Additive"
queue Transparent
tag RenderType Transparent
texture _MainTex
color _Color
blend SrcAlpha One
zwrite off
cull off

fragment
void main() {
    outColor = texture(_MainTex, uv) * color * _Color;
    outColor.a *= 1.0 - FogAmount();
}
