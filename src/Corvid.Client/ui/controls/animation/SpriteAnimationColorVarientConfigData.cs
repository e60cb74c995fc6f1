/// <summary>A tinted variant of a sprite animation.</summary>
public sealed class SpriteAnimationColorVarientConfigData
{
    public string varientAnimationName = "";
    public string sourceAnimationName = "";
    public Color color = Color.White;
}
