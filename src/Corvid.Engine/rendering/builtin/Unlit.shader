shader "Corvid/Unlit"
tag RenderType Opaque
texture _MainTex
color _Color

fragment
void main() { outColor = Fogged(vec4((texture(_MainTex, uv) * color * _Color).rgb, 1.0)); }
