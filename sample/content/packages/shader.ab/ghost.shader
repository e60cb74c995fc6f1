shader "Custom/Effects/Additive"
queue Transparent
tag RenderType Transparent
texture _MainTex
color _TintColor
blend SrcAlpha One
zwrite off

fragment
void main() {
    outColor = texture(_MainTex, uv) * _TintColor;
    outColor.a *= 1.0 - FogAmount();
}
