shader "Sample/Water"
queue Transparent
tag RenderType Transparent
color _Color
texture _RefTex white
float _Reflect 0.6
blend SrcAlpha OneMinusSrcAlpha
zwrite off

// The reflection is drawn from a mirrored camera with the same view, so it is read where this pixel lies on the screen.
fragment
void main() {
    vec3 surface = _Color.rgb * light;
#ifdef WATER_REFLECTIVE
    vec2 ripple = vec2(sin(worldPosition.z * 2.3 + corvid_Time.x * 1.4), cos(worldPosition.x * 1.9 + corvid_Time.x)) * 0.004;
    vec3 mirrored = texture(_RefTex, ScreenUv() + ripple).rgb * vec3(0.8, 0.9, 1.0);
    surface = mix(surface, mirrored, _Reflect);
#endif
    outColor = Fogged(vec4(surface, _Color.a));
}
