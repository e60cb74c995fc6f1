namespace CorvidEngine.Rendering;

/// <summary>
/// An area to draw on. Callers measure in the pixels of the screen or texture they asked for, which differ from the real
/// ones while the frame is drawn at a lower resolution or into a camera's working texture.
/// </summary>
internal readonly record struct Surface(RenderTexture? Target, PixelRect Area, Rect Nominal)
{
    private static RenderTexture? s_scaledScreen;

    private static PixelRect WholeScreen => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>The whole of a texture, or of the screen for null.</summary>
    public static Surface Of(RenderTexture? target)
    {
        RenderTexture? real = target.OrNull() ?? s_scaledScreen.OrNull();
        return new Surface(
            real,
            real is null ? WholeScreen : new PixelRect(0, 0, real.Width, real.Height),
            new Rect(Vector2.Zero, target.IsAlive() ? new Vector2(target.Width, target.Height) : Screen.Size)
        );
    }

    /// <summary>Blanks the screen, so that what no camera covers shows black.</summary>
    public static void BeginScreen()
    {
        Vector2 size = Screen.Size * QualitySettings.RenderScale;
        if (QualitySettings.RenderScale < 1f)
            s_scaledScreen = RenderTexture.GetTemporary((int)size.X, (int)size.Y, 24);
        Graphics.Clear(null, Color.Black);
    }

    public static void EndScreen()
    {
        if (!s_scaledScreen.IsAlive())
            return;

        Surface scaled = Of(null);
        RenderTexture.ReleaseTemporary(s_scaledScreen);
        s_scaledScreen = null;
        scaled.CopyTo(Of(null));
    }

    public Surface Part(Rect nominal) => new(Target, ToPixels(nominal), nominal);

    public PixelRect ToPixels(Rect nominal)
    {
        var scale = new Vector2(Area.Width / Nominal.Width, Area.Height / Nominal.Height);
        return PixelRect.Round(
            new Rect(
                new Vector2(Area.X, Area.Y) + Vector2.Scale(nominal.Min - Nominal.Min, scale),
                Vector2.Scale(nominal.Size, scale)
            )
        );
    }

    public void CopyTo(Surface other) => RenderPipeline.Device.Copy(Target, Area, other.Target, other.Area);
}
