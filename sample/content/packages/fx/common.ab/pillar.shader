shader "Sample/Effects/Pillar"
queue Transparent
tag RenderType Transparent
color _Color
blend One OneMinusSrcAlpha
zwrite off
cull off

fragment
void main() {
    if (abs(worldNormal.y) > 0.5) discard;
    float around = uv.x * 6.2832, time = corvid_Time.x;
    float rays = 0.6 + 0.22 * sin(around * 9.0 + time * 5.0) + 0.18 * sin(around * 17.0 - time * 7.0);
    outColor = vec4(_Color.rgb * 1.2, 0.5) * pow(1.0 - uv.y, 1.8) * rays * _Color.a;
}
