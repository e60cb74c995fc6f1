shader "Sample/Effects/Ribbon"
queue Transparent
tag RenderType Transparent
blend One OneMinusSrcAlpha
zwrite off
cull off

fragment
void main() {
    float middle = 1.0 - abs(uv.y * 2.0 - 1.0);
    outColor = vec4(color.rgb * 1.2 + pow(middle, 5.0), 0.8) * middle * color.a;
}
