using CorvidEngine.Rendering;

namespace CustomShaders;

/// <summary>The shaders that the client puts on bodies by itself, and that every game's shader package must hold.</summary>
public static class CharacterShaders
{
    /// <summary>"_Alpha" is the body's opacity.</summary>
    public const string Fade = "Custom/Character/CH_Fade";

    /// <summary>"_DissolvePercent" is the share that is gone.</summary>
    public const string Dissolve = "Custom/Character/CH_Dissolve";

    /// <summary>"_DissolvePercent" is the share that shows, behind a glowing edge.</summary>
    public const string Reappear = "Custom/Character/CH_Reappear";

    /// <summary>Adds "_TintColor" to what lies behind it.</summary>
    public const string Ghost = "Custom/Effects/Additive";

    public static void ReportMissing(string name) => EngineLog.Error("Not Exit " + name);

    /// <summary>Gives a material what <see cref="Reappear"/> draws its edge with.</summary>
    public static void SetEdge(Material material, Color color, float width)
    {
        material.SetTexture(ShaderHelper._NoiseTex, ShaderHelper.Texture2D_Reapper_Noise);
        material.SetColor(ShaderHelper._EdgeColor, color);
        material.SetFloat(ShaderHelper._EdgeWidth, width);
    }
}
