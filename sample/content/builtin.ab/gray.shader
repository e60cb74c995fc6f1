shader "Sample/UI/Gray"
// Draws a graphic without its colours, for whatever cannot be used.
queue Transparent
texture _MainTex white
blend SrcAlpha OneMinusSrcAlpha
cull Off
zwrite Off

fragment
void main()
{
    vec4 surface = texture(_MainTex, uv) * color;
    outColor = vec4(vec3(dot(surface.rgb, vec3(0.3, 0.59, 0.11))), surface.a);
}
