namespace CorvidEngine.Rendering;

/// <summary>Darkens a camera's image away from a centre.</summary>
public class FastVignette() : ScreenEffect("Hidden/Vignette")
{
    public Vector2 Center = new(0.5f, 0.5f);

    /// <summary>From 0 to 100: how suddenly the dark begins.</summary>
    public float Sharpness = 10f;

    /// <summary>From 0 to 100: how far in it reaches.</summary>
    public float Darkness = 30f;

    protected override Vector4 Parameters => new(Center.X, Center.Y, Sharpness / 100f, Darkness / 100f);
}
