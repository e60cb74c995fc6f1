shader "Corvid/Sky"
queue Background
color _TopColor 0.25 0.48 0.85
color _HorizonColor 0.75 0.84 0.93
zwrite off
cull off

common
varying vec3 direction;

vertex
void main() { direction = EmitSky(); }

fragment
void main() {
    float low = 1.0 - max(normalize(direction).y, 0.0);
    outColor = vec4(mix(_TopColor.rgb, _HorizonColor.rgb, low * low * low), 1.0);
}
