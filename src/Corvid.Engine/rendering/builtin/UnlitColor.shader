shader "Unlit/Color"
tag RenderType Opaque
color _Color

fragment
void main() { outColor = Fogged(vec4(_Color.rgb, 1.0)); }
