shader "Sample/Effects/Decal"
queue Transparent
tag RenderType Transparent
texture _MainTex
color _Color
float _Spin 0
blend One OneMinusSrcAlpha
zwrite off
cull off

vertex
// Pulled towards the camera, so that small bumps in the ground do not cut it.
void main() { Emit(WorldPosition() + ViewDirection(WorldPosition()) * 0.25); }

fragment
void main() {
    float angle = radians(_Spin) * corvid_Time.x;
    vec2 place = mat2(cos(angle), sin(angle), -sin(angle), cos(angle)) * (uv - 0.5);
    float strength = texture(_MainTex, place + 0.5).a * _Color.a * step(length(place), 0.5);
    outColor = vec4(_Color.rgb * 1.1 + 0.3 * pow(strength, 4.0), 0.85) * strength;
}
