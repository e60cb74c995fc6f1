shader "Sample/UI/Spotlight"
// The guide's mask: dark but for a rectangle in screen pixels, whose margin closes as _Scale runs from 1 to 0.
queue Transparent
vector _MaskRect 0 0 0 0
float _ShowMask 0
float _Scale 0
blend SrcAlpha OneMinusSrcAlpha
cull Off
zwrite Off

fragment
void main()
{
    vec2 outside = max(max(_MaskRect.xy - gl_FragCoord.xy, gl_FragCoord.xy - _MaskRect.zw), 0.0);
    float dark = smoothstep(0.0, 12.0, length(outside) - 900.0 * _Scale * _Scale);
    outColor = vec4(color.rgb, color.a * dark * _ShowMask);
}
