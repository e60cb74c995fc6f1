shader "Hidden/ColorEnhance"
texture _MainTex
vector _Params 1 1 1 1 // brightness, contrast, saturation, exponent

fragment
void main() {
    vec4 source = texture(_MainTex, uv);
    vec3 rgb = (source.rgb * _Params.x - 0.5) * _Params.y + 0.5;
    rgb = mix(vec3(Luminance(rgb)), rgb, _Params.z);
#ifdef GAMMA
    rgb = pow(max(rgb, 0.0), vec3(_Params.w));
#endif
    outColor = vec4(rgb, source.a);
}
