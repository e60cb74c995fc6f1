shader "Custom/Character/CH_Reappear"
queue AlphaTest
tag RenderType Opaque
texture _MainTex
texture _NoiseTex gray
color _Color
color _EdgeColor
float _EdgeWidth 0.2
float _DissolvePercent 1
float _StartTime 0
float _DissolveSpeed 0

fragment
void main() {
    // The figures have no texture coordinates to speak of, so the pattern is laid out in the world.
    vec3 place = worldPosition * 7.0;
    vec3 waves = sin(place + 2.0 * sin(place.yzx * 0.7 + 1.3));
    float noise = clamp(dot(waves, vec3(0.17)) + texture(_NoiseTex, place.xy * 0.1 + place.z * 0.05).r, 0.0, 1.0);

    // With a _DissolveSpeed, which is a number of seconds, it appears by itself from _StartTime on.
    float shown = _DissolvePercent;
    if (_DissolveSpeed > 0.0) shown = min(shown, (corvid_Time.x - _StartTime) / _DissolveSpeed);
    float inside = shown * (1.0 + _EdgeWidth) - noise;
    if (inside <= 0.0) discard;

    vec3 surface = (texture(_MainTex, uv) * color * _Color).rgb * light;
    float edge = 1.0 - smoothstep(0.0, max(_EdgeWidth, 0.001), inside);
    outColor = Fogged(vec4(mix(surface, _EdgeColor.rgb * 1.3, edge), 1.0));
}
