shader "Corvid/Transparent"
queue Transparent
tag RenderType Transparent
texture _MainTex
color _Color
blend SrcAlpha OneMinusSrcAlpha
zwrite off
cull off

fragment
void main() { outColor = Fogged(texture(_MainTex, uv) * color * _Color); }
