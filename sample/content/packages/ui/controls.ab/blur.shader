shader "Sample/UI/Blur"
// One direction of the blur behind a window.
texture _MainTex
vector _Direction

fragment
void main()
{
    vec2 offset = _Direction.xy * 1.3333;
    vec3 sides = texture(_MainTex, uv - offset).rgb + texture(_MainTex, uv + offset).rgb;
    outColor = vec4(texture(_MainTex, uv).rgb * 0.2941 + sides * 0.35295, 1.0);
}
