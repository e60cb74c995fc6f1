shader "Corvid/Projector"
texture _ShadowTex
blend DstColor Zero
zwrite off
offset -1

common
uniform mat4 corvid_Projector;
varying vec3 projected;

vertex
void main() {
    Emit(WorldPosition());
    projected = (corvid_Projector * vec4(worldPosition, 1.0)).xyz;
}

fragment
void main() {
    if (projected != clamp(projected, 0.0, 1.0)) discard;
    outColor = vec4(mix(texture(_ShadowTex, projected.xy).rgb, vec3(1.0), FogAmount()), 1.0);
}
