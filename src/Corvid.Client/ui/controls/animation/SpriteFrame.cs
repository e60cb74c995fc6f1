using CorvidEngine.Rendering;

/// <summary>One picture of a <see cref="SpriteAnimation"/>.</summary>
public sealed class SpriteFrame
{
    /// <summary>The seconds for which it shows.</summary>
    public float deltaTime;
    public Sprite? sprite;

    /// <summary>The sprite's pivot, from 0 to 1.</summary>
    public Vector2 pivot;
}
