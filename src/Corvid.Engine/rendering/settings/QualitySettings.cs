namespace CorvidEngine.Rendering;

/// <summary>The settings that trade the picture's quality for speed.</summary>
public static class QualitySettings
{
    static QualitySettings() =>
        Engine.Stopped += static () =>
        {
            (Level, LodBias, MaximumLodLevel, RenderScale) = (Names.Count - 1, 1f, 0, 1f);
            (TextureLimit, SkinWeights, VSyncCount) = (0, 4, 0);
            (AnisotropicFiltering, AntiAliasing, SoftParticles) = (false, 0, false);
            BillboardsFaceCameraPosition = false;
        };

    public static IReadOnlyList<string> Names { get; } = ["Low", "Medium", "High"];

    /// <summary>A place in <see cref="Names"/>. Setting it also sets the detail of models, textures and skins.</summary>
    public static int Level
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Names.Count - 1);
            (LodBias, TextureLimit, SkinWeights) = field switch
            {
                0 => (0.5f, 1, 2),
                1 => (0.75f, 0, 4),
                _ => (1f, 0, 4),
            };
        }
    } = 2;

    /// <summary>Above 1, level-of-detail groups keep their finer levels for longer.</summary>
    public static float LodBias { get; set; } = 1f;

    /// <summary>The finest level that level-of-detail groups may show.</summary>
    public static int MaximumLodLevel { get; set; }

    /// <summary>How many of the largest mipmaps of each texture go unused.</summary>
    public static int TextureLimit { get; set; }

    /// <summary>How many bones move a vertex: 1, 2 or 4.</summary>
    public static int SkinWeights { get; set; } = 4;

    /// <summary>How many refreshes of the display each frame waits for.</summary>
    public static int VSyncCount { get; set; }

    /// <summary>Whether textures with mipmaps stay sharp when seen at a slant, as far as the device allows.</summary>
    public static bool AnisotropicFiltering { get; set; }

    /// <summary>The samples a pixel is wanted with; 0 for none. The window's own samples are fixed when it opens.</summary>
    public static int AntiAliasing { get; set; }

    /// <summary>Whether particles fade where they meet the scene; shaders that read the scene's depth honour it.</summary>
    public static bool SoftParticles { get; set; }

    /// <summary>Whether billboards turn to the camera's position rather than lie in its plane.</summary>
    public static bool BillboardsFaceCameraPosition
    {
        get;
        set => Shader.SetKeyword(BillboardKeyword, field = value);
    }

    private const string BillboardKeyword = "CORVID_BILLBOARDS_FACE_POSITION";

    /// <summary>The share of the screen's width and height at which the frame is drawn before it is stretched to fit.</summary>
    public static float RenderScale
    {
        get;
        set => field = Maths.Clamp(value, 0.1f, 1f);
    } = 1f;

    /// <summary>Draws at about this size from now on. The window and the screen's coordinates stay as they are.</summary>
    public static void SetResolution(int width, int height) =>
        RenderScale = MathF.Max((float)width / Screen.Width, (float)height / Screen.Height);
}
