shader "Sample/Effects/Warning"
queue Transparent
tag RenderType Transparent
color _Color
float _Opening 360
blend One OneMinusSrcAlpha
zwrite off
cull off

vertex
// Pulled towards the camera, so that small bumps in the ground do not cut it.
void main() { Emit(WorldPosition() + ViewDirection(WorldPosition()) * 0.25); }

fragment
// A rectangle for an opening of 0; otherwise a fan about its middle, of which 360 degrees is the circle.
void main() {
    vec2 place = uv * 2.0 - 1.0;
    float inside = min(1.0 - abs(place.x), (1.0 - abs(place.y)) * 2.5) * 0.5;
    if (_Opening > 0.0) inside = 1.0 - length(place);
    if (_Opening > 0.0 && _Opening < 360.0)
        inside = min(inside, (radians(_Opening) * 0.5 - abs(atan(place.x, place.y))) * length(place));

    float strength = smoothstep(0.0, 0.006, inside) * (0.28 + 0.3 * exp(-inside * 12.0) + 0.4 * (1.0 - smoothstep(0.012, 0.022, inside)));
    outColor = vec4(_Color.rgb, 0.9) * strength;
}
