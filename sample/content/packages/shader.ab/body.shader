shader "Custom/Character/CH_Body"
tag RenderType Opaque
texture _MainTex
color _Color
color _RimColor 1 0.85 0.6
float _RimWidth 0
float _RimPower 3
float _Flash 0
// The cell of the face sheet that a face player shows: its row is how far the eyes are shut, from 0.75 (open) to 0.
float _FaceOffX -1
float _FaceOffY 0.75
color _LidColor 0.96 0.8 0.65

fragment
void main() {
    // The figures draw their eyes in two colours of their own, the pupil and the white, which the lids cover.
    bool isEye = all(lessThan(abs(color.rgb - vec3(0.106, 0.114, 0.157)), vec3(0.01))) || all(greaterThan(color.rgb, vec3(0.99)));
    float shut = _FaceOffX < 0.0 ? 0.0 : clamp((0.75 - _FaceOffY) / 0.75, 0.0, 1.0);
    vec3 base = isEye ? mix(color.rgb, _LidColor.rgb, shut) : color.rgb;
    vec3 surface = (texture(_MainTex, uv) * vec4(base, color.a) * _Color).rgb * light;
    // A hit sets both: monsters widen the rim, and everyone flashes.
    if (_RimWidth > 0.0) {
        float grazing = 1.0 - max(dot(normalize(worldNormal), ViewDirection(worldPosition)), 0.0);
        surface += _RimColor.rgb * pow(min(grazing + _RimWidth, 1.0), _RimPower);
    }
    outColor = Fogged(vec4(mix(surface, vec3(1.0), _Flash), 1.0));
}
