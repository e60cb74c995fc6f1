// What the vertex stage of every shader sees.
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec4 inTangent;
layout(location = 3) in vec4 inColor;
layout(location = 4) in vec4 inUv0;
layout(location = 5) in vec4 inUv1;
layout(location = 6) in vec4 inUv2;
layout(location = 7) in vec4 inUv3;

#if defined(CORVID_SKINNED)
layout(location = 8) in vec4 inWeights;
layout(location = 9) in vec4 inBones;
uniform mat4 corvid_Bones[128];
uniform vec4 corvid_WeightMask;

mat4 ModelMatrix() {
    ivec4 bones = min(ivec4(inBones), 127);
    vec4 weights = inWeights * corvid_WeightMask;
    weights /= max(dot(weights, vec4(1.0)), 1e-5);
    return corvid_Bones[bones.x] * weights.x + corvid_Bones[bones.y] * weights.y
        + corvid_Bones[bones.z] * weights.z + corvid_Bones[bones.w] * weights.w;
}
#elif defined(CORVID_INSTANCED)
layout(location = 10) in mat4 inInstance;

mat4 ModelMatrix() { return inInstance; }
#else
mat4 ModelMatrix() { return corvid_Model; }
#endif

vec3 WorldPosition() { return (ModelMatrix() * vec4(inPosition, 1.0)).xyz; }

// Dividing by the squared scales keeps the normals of an unevenly scaled model upright.
vec3 WorldNormal() {
    mat3 model = mat3(ModelMatrix());
    vec3 scales = vec3(dot(model[0], model[0]), dot(model[1], model[1]), dot(model[2], model[2]));
    return normalize(model * (inNormal / max(scales, 1e-12)));
}

// Places the vertex in the world and fills the standard varyings. Those that go unread cost nothing.
void Emit(vec3 position) {
    gl_Position = corvid_ViewProjection * vec4(position, 1.0);
    uv = Tile(inUv0.xy, MAIN_TILING);
    color = inColor;
    worldPosition = position;
    worldNormal = WorldNormal();
    light = Lighting(worldNormal);

    float depth = -(corvid_View * vec4(position, 1.0)).z;
#if defined(CORVID_FOG_EXP) || defined(CORVID_FOG_EXP2)
    fog = depth * corvid_Fog.z;
#else
    fog = depth * corvid_Fog.x + corvid_Fog.y;
#endif
}

// For a sky: puts the vertex on the far plane and gives the direction in which the camera sees it.
vec3 EmitSky() {
    vec2 corner = inUv0.xy * 2.0 - 1.0;
    gl_Position = vec4(corner, 1.0, 1.0);
    vec2 slope = (corner + corvid_Projection[2].xy) / vec2(corvid_Projection[0].x, corvid_Projection[1].y);
    return vec3(corvid_Clip.z > 0.0 ? corner : slope, -1.0) * mat3(corvid_View);
}
