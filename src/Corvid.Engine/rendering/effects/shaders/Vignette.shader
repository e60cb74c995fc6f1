shader "Hidden/Vignette"
texture _MainTex
vector _Params // centre, sharpness, darkness
float _Strength

fragment
void main() {
    vec2 away = uv - _Params.xy;
    outColor = texture(_MainTex, uv);
#ifdef RADIAL_BLUR
    for (int tap = 1; tap < 5; tap++)
        outColor += texture(_MainTex, uv - away * (_Strength * 0.25 * float(tap)));
    outColor *= 0.2;
#endif
    float reach = length(away) * (_Params.z + _Params.w);
    outColor.rgb *= 1.0 - smoothstep(min(_Params.z, 0.99) * 0.8, 0.8, reach);
}
