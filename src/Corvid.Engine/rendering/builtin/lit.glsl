// What the lit shaders share. The emission map tints the glow, and the occlusion map takes away the ambient share of
// the light, which a crease receives less of; the sun's share stays as it is.
vec4 LitColor(vec3 light) {
    vec4 surface = texture(_MainTex, uv) * color * _Color;
#ifdef ALPHA_TEST
    if (surface.a < _Cutoff) discard;
#endif
    vec3 glow = _Emission.rgb;
#ifdef EMISSION_MAP
    glow *= texture(_EmissionMap, uv).rgb;
#endif
#ifdef OCCLUSION_MAP
    light -= corvid_Ambient.rgb * ((1.0 - texture(_OcclusionMap, uv).r) * _OcclusionStrength);
#endif
    return Fogged(vec4(surface.rgb * light + glow, 1.0));
}
