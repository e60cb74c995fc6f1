shader "Hidden/DepthOfField"
texture _MainTex
texture _BlurredTex
vector _Params // focus distance, one over the range

fragment
uniform sampler2D _CameraDepthTexture;

void main() {
    float blur = abs(EyeDepth(texture(_CameraDepthTexture, uv).r) - _Params.x) * _Params.y;
    outColor = mix(texture(_MainTex, uv), texture(_BlurredTex, uv), min(blur, 1.0));
}
