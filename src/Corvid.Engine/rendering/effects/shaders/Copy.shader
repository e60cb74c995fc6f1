shader "Hidden/Copy"
texture _MainTex

fragment
void main() { outColor = texture(_MainTex, uv); }
