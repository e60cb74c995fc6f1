shader "Custom/Character/CH_Body"
tag RenderType Opaque
texture _MainTex
color _Color
color _RimColor 1 0.85 0.6
float _RimWidth 0
float _RimPower 3
float _Flash 0

fragment
void main() {
    vec3 surface = (texture(_MainTex, uv) * color * _Color).rgb * light;
    // A hit sets both: monsters widen the rim, and everyone flashes.
    if (_RimWidth > 0.0) {
        float grazing = 1.0 - max(dot(normalize(worldNormal), ViewDirection(worldPosition)), 0.0);
        surface += _RimColor.rgb * pow(min(grazing + _RimWidth, 1.0), _RimPower);
    }
    outColor = Fogged(vec4(mix(surface, vec3(1.0), _Flash), 1.0));
}
