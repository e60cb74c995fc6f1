// What both stages of every shader see.
uniform mat4 corvid_Model;
uniform mat4 corvid_View;
uniform mat4 corvid_Projection;
uniform mat4 corvid_ViewProjection;
uniform vec4 corvid_CameraPosition;
uniform vec4 corvid_Clip;     // near, far, 1 when orthographic
uniform vec4 corvid_Viewport; // x, y, width and height in the target's pixels
uniform vec4 corvid_Time;     // game time, unscaled time

uniform vec4 corvid_LightDirection; // towards the light
uniform vec4 corvid_LightColor;
uniform vec4 corvid_Ambient;

uniform vec4 corvid_FogColor;
uniform vec4 corvid_Fog; // the linear slope and offset, the density

varying vec2 uv;
varying vec4 color;
varying vec3 worldPosition;
varying vec3 worldNormal;
varying vec3 light;
varying float fog;

vec2 Tile(vec2 coordinates, vec4 tiling) { return coordinates * tiling.xy + tiling.zw; }

// The ambient light and the sun on a surface.
vec3 Lighting(vec3 normal) {
    return corvid_Ambient.rgb + corvid_LightColor.rgb * max(dot(normal, corvid_LightDirection.xyz), 0.0);
}

vec3 ViewDirection(vec3 position) { return normalize(corvid_CameraPosition.xyz - position); }
