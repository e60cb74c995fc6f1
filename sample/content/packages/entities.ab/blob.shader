shader "Sample/Entities/Blob"
queue Transparent
tag RenderType Transparent
color _Color
blend SrcAlpha OneMinusSrcAlpha
zwrite off
cull off

vertex
// Pulled towards the camera, so that small bumps in the ground do not cut it.
void main() { Emit(WorldPosition() + ViewDirection(WorldPosition()) * 0.15); }

fragment
void main() { outColor = vec4(_Color.rgb, _Color.a * (1.0 - smoothstep(0.2, 0.5, length(uv - 0.5)))); }
