shader "Custom/Character/CH_Dissolve"
queue AlphaTest
tag RenderType Opaque
texture _MainTex
color _Color
float _DissolvePercent 0

fragment
void main() {
    float grain = fract(sin(dot(floor(worldPosition * 24.0), vec3(12.99, 78.23, 37.72))) * 4375.85);
    if (grain < _DissolvePercent) discard;
    outColor = Fogged(vec4((texture(_MainTex, uv) * color * _Color).rgb * light, 1.0));
}
