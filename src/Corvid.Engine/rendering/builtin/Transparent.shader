shader "Corvid/Transparent"
queue Transparent
tag RenderType Transparent
texture _MainTex
color _Color
color _Emission 0 0 0
texture _EmissionMap
blend SrcAlpha OneMinusSrcAlpha
zwrite off
cull off

fragment
void main() {
    vec4 surface = texture(_MainTex, uv) * color * _Color;
    vec3 glow = _Emission.rgb;
#ifdef EMISSION_MAP
    glow *= texture(_EmissionMap, uv).rgb;
#endif
    outColor = Fogged(vec4(surface.rgb + glow, surface.a));
}
