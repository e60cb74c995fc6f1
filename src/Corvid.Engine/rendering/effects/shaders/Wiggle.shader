shader "Hidden/Wiggle"
texture _MainTex
vector _Params // phase, frequency, amplitude

fragment
void main() { outColor = texture(_MainTex, uv + sin(uv.yx * _Params.y + _Params.x) * _Params.z); }
