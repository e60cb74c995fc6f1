shader "Custom/Character/CH_Coat"
tag RenderType Opaque
texture _MainTex
color _Color
color _CoatColor
color _SheenColor 0 0 0
float _Cover 1

// Ice, stone or gold over a figure, whose own light and dark show through.
fragment
void main() {
    vec3 own = (texture(_MainTex, uv) * color * _Color).rgb;
    vec3 surface = mix(own, _CoatColor.rgb * (0.6 + 0.6 * Luminance(own)), _Cover) * light;
    float grazing = 1.0 - max(dot(normalize(worldNormal), ViewDirection(worldPosition)), 0.0);
    outColor = Fogged(vec4(surface + _SheenColor.rgb * grazing * grazing, 1.0));
}
