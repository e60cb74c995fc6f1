shader "Corvid/LitBumped"
tag RenderType Opaque
texture _MainTex
color _Color
color _Emission 0 0 0
texture _EmissionMap
texture _OcclusionMap
float _OcclusionStrength 1
texture _BumpMap normal
float _BumpScale 1
float _Cutoff 0.5
float _Cull 2
cull [_Cull]

common
varying vec4 worldTangent;

vertex
void main() {
    Emit(WorldPosition());
    mat3 model = mat3(ModelMatrix());
    // A pose that mirrors the model turns its bitangents round, as it turns its faces.
    worldTangent = vec4(model * inTangent.xyz, inTangent.w * sign(determinant(model)));
}

fragment
#include "lit"
void main() {
    vec3 normal = normalize(worldNormal);
    vec3 tangent = worldTangent.xyz - normal * dot(normal, worldTangent.xyz);
    // A mesh without tangents is lit as though it had no map.
    if (dot(tangent, tangent) > 1e-12) {
        tangent = normalize(tangent);
        vec3 bump = texture(_BumpMap, uv).xyz * 2.0 - 1.0;
        bump.xy *= _BumpScale;
        vec3 bitangent = cross(normal, tangent) * (worldTangent.w < 0.0 ? -1.0 : 1.0);
        normal = normalize(tangent * bump.x + bitangent * bump.y + normal * bump.z);
    }
    outColor = LitColor(Lighting(normal));
}
