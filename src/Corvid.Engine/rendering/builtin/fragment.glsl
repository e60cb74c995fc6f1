// What the fragment stage of every shader sees.
out vec4 outColor;

// From 0 in clear air to 1 where the fog hides everything.
float FogAmount() {
#if defined(CORVID_FOG_EXP)
    return 1.0 - exp(-max(fog, 0.0));
#elif defined(CORVID_FOG_EXP2)
    return 1.0 - exp(-fog * fog);
#else
    return clamp(fog, 0.0, 1.0);
#endif
}

vec4 Fogged(vec4 surface) { return vec4(mix(surface.rgb, corvid_FogColor.rgb, FogAmount()), surface.a); }

// Where this pixel lies in the view, from 0 to 1: the place to read a grabbed texture.
vec2 ScreenUv() { return (gl_FragCoord.xy - corvid_Viewport.xy) / corvid_Viewport.zw; }

// The distance along the view for a value of a depth texture.
float EyeDepth(float depth) {
    float near = corvid_Clip.x, far = corvid_Clip.y;
    return corvid_Clip.z > 0.0 ? mix(near, far, depth) : near * far / mix(far, near, depth);
}

float Luminance(vec3 rgb) { return dot(rgb, vec3(0.299, 0.587, 0.114)); }
