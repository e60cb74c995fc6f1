using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>The built-in materials of canvases.</summary>
public static class CanvasMaterials
{
    /// <summary>The global texture in which <see cref="Grab"/> leaves what was drawn before it.</summary>
    public static readonly ShaderProperty BackgroundTexture = "_UIBackgroundTexture";

    private static Material? s_grab;
    private static Material? s_standard;

    static CanvasMaterials() => Engine.Stopped += () => s_grab = s_standard = null;

    public static Material Grab => s_grab.IsAlive() ? s_grab : s_grab = new Material("UI/Grab");

    internal static Material Standard
    {
        get
        {
            if (!s_standard.IsAlive())
            {
                s_standard = new Material("UI/Canvas");
                s_standard.SetTexture("_Glyphs", GlyphAtlas.Texture);
            }
            return s_standard;
        }
    }
}
