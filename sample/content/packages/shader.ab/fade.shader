shader "Custom/Character/CH_Fade"
queue Transparent-10
tag RenderType Opaque
texture _MainTex
color _Color
float _Alpha 1
float _Flash 0

fragment
void main() {
    vec3 surface = (texture(_MainTex, uv) * color * _Color).rgb * light;
    outColor = Fogged(vec4(mix(surface, vec3(1.0), _Flash), _Alpha));
}

// Depth comes first, so that only the nearest surface is blended and a figure's insides stay unseen.
pass
colormask None

pass
blend SrcAlpha OneMinusSrcAlpha
zwrite off
