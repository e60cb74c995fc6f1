// What the particle shaders share. A vertex lies at its particle; inUv0 holds its corner, the size and the angle,
// and inNormal the stretch of flight over which it is drawn out.
vec3 ParticleCorner(vec3 center, vec3 tail, vec4 corner) {
    mat3 view = mat3(corvid_View);
    vec2 offset = (corner.xy - 0.5) * corner.z;
    vec2 along = (view * tail).xy;
    vec2 up = vec2(sin(corner.w), cos(corner.w));
    if (dot(along, along) > 1e-8) up = normalize(along);
    vec2 turned = offset.x * vec2(up.y, -up.x) + offset.y * up;
#if defined(CORVID_BILLBOARDS_FACE_POSITION)
    // Turned to the camera itself, so that a particle seen from the edge of the view does not look squashed.
    vec3 toCamera = normalize(corvid_CameraPosition.xyz - center);
    vec3 across = cross(toCamera, vec3(0.0, 1.0, 0.0));
    if (dot(across, across) > 1e-6) {
        across = normalize(across);
        return center - tail * (1.0 - corner.y) + turned.x * across + turned.y * cross(across, toCamera);
    }
#endif
    return center - tail * (1.0 - corner.y) + vec3(turned, 0.0) * view;
}

// A soft round dot, which needs no texture.
float Dot(vec2 place, float roundness) {
    float reach = max(1.0 - 4.0 * dot(place - 0.5, place - 0.5), 0.0);
    return mix(1.0, reach * reach, roundness);
}
