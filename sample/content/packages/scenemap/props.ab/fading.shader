shader "Sample/Fading"
queue Transparent
tag RenderType Transparent
color _Color
blend SrcAlpha OneMinusSrcAlpha

// The first pass only marks the nearest surface, so that the parts of a prop do not show through each other.
pass
blend Zero One
fragment
void main() { outColor = vec4(0.0); }

pass
zwrite off
fragment
void main() { outColor = Fogged(vec4(color.rgb * _Color.rgb * light, _Color.a)); }
