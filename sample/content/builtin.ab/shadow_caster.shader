shader "Sample/ShadowCaster"
cull off

fragment
// What the ground is multiplied by under a figure.
void main() { outColor = vec4(0.58, 0.64, 0.74, 1.0); }
