shader "Sample/Terrain"
tag RenderType Opaque
texture _MainTex
texture _Detail gray
float _Strength 1

common
uniform sampler2D _SnowTexture;
uniform float _SnowGlobalIntensity;
uniform vec4 _GlobalDiffLightDir;
uniform vec4 _GlobalDiffLightColor;

fragment
// The detail tiles every four metres: its red is the grain of soil and grass, its green that of paving.
// Snow lies where the ground faces up; a flash of lightning lights the ground from its own direction.
void main() {
    vec4 paint = texture(_MainTex, uv);
    vec2 detail = texture(_Detail, worldPosition.xz * 0.25).rg - 0.5;
    float grain = mix(detail.r * _Strength, detail.g, 2.0 - 2.0 * paint.a);
    vec3 surface = paint.rgb * (1.0 + grain);
#ifdef TERRA_OVERLAYER_SNOW
    float cover = smoothstep(0.55, 0.9, worldNormal.y) * _SnowGlobalIntensity;
    vec3 snow = texture(_SnowTexture, worldPosition.xz * 0.125).rgb;
    surface = mix(surface, snow, clamp(cover * (0.75 + detail.r), 0.0, 1.0));
#endif
    vec3 lit = light;
#ifdef LIGHT_ON
    lit += _GlobalDiffLightColor.rgb * max(dot(normalize(worldNormal), normalize(_GlobalDiffLightDir.xyz)), 0.25);
#endif
    outColor = Fogged(vec4(surface * lit, 1.0));
}
