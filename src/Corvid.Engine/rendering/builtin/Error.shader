shader "Hidden/Error"
cull off

fragment
void main() { outColor = vec4(1.0, 0.0, 1.0, 1.0); }
