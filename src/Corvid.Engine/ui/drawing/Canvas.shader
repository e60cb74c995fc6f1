shader "UI/Canvas"
// What graphics without a material of their own are drawn with. The second UV set says where a vertex takes its
// colour from, so that sprites, glyphs and plain colour go into one draw.
queue Transparent
texture _MainTex white
texture _Glyphs white
blend SrcAlpha OneMinusSrcAlpha
cull Off
zwrite Off

common
varying vec2 source;

vertex
void main()
{
    Emit(WorldPosition());
    source = inUv1.xy;
}

fragment
void main()
{
    vec4 texel = mix(vec4(1.0), texture(_MainTex, uv), source.x);
    texel.a *= mix(1.0, texture(_Glyphs, uv).a, source.y);
    outColor = texel * color;

    // An image mask must leave the stencil alone where it is clear.
    if (outColor.a < 0.002)
        discard;
}
