shader "Sample/Terrain"
tag RenderType Opaque
texture _MainTex
texture _Detail gray
float _Strength 1

fragment
// The detail tiles every four metres: its red is the grain of soil and grass, its green that of paving.
void main() {
    vec4 paint = texture(_MainTex, uv);
    vec2 detail = texture(_Detail, worldPosition.xz * 0.25).rg - 0.5;
    float grain = mix(detail.r * _Strength, detail.g, 2.0 - 2.0 * paint.a);
    outColor = Fogged(vec4(paint.rgb * (1.0 + grain) * light, 1.0));
}
