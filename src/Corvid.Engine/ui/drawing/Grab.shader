shader "UI/Grab"
// Draws nothing, but copies all that lies behind its graphic into a global texture.
queue Transparent
grab _UIBackgroundTexture
colormask None
cull Off
zwrite Off

fragment
void main()
{
    outColor = vec4(0.0);
}
