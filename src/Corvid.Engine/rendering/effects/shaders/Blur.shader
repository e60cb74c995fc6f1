shader "Hidden/Blur"
texture _MainTex
vector _Step

fragment
// Each outer sample falls between two pixels, so three of them cover five.
void main() {
    vec2 offset = _Step.xy * 1.3333;
    outColor = texture(_MainTex, uv) * 0.2941
        + (texture(_MainTex, uv - offset) + texture(_MainTex, uv + offset)) * 0.35295;
}
