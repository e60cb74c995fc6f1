shader "Sample/Grass"
tag RenderType Opaque
float _Sway 0.06

// Every blade is a closed box, so the faces turned away from the camera lie behind the others and are culled.

// The tips sway in the wind, each tuft a little out of step with its neighbours.
vertex
void main() {
    vec3 root = ModelMatrix()[3].xyz;
    float phase = corvid_Time.x * 1.7 + dot(root.xz, vec2(0.37, 0.21));
    float bend = inPosition.y * inPosition.y * _Sway * 4.0;
    Emit(WorldPosition() + vec3(sin(phase), 0.0, cos(phase * 0.8)) * bend);
}

fragment
void main() { outColor = Fogged(vec4(color.rgb * light, 1.0)); }
