using CorvidEngine.Rendering;

namespace CustomShaders;

/// <summary>The shader properties that effects and actors animate, and the two global switches of shader detail.</summary>
public static class ShaderHelper
{
    private const string _HighEffectKey = "_HIGH";
    private const string _MidEffectKey = "_MID";

    static ShaderHelper() => Engine.Stopped += () => (SceneShaderDetialLevel, _isHighEffect) = (-1, false);

    public static ShaderProperty _MainTex { get; } = nameof(_MainTex);
    public static ShaderProperty _Flash { get; } = nameof(_Flash);
    public static ShaderProperty _ZTest { get; } = nameof(_ZTest);
    public static ShaderProperty _Alpha { get; } = nameof(_Alpha);
    public static ShaderProperty _DissolvePercent { get; } = nameof(_DissolvePercent);
    public static ShaderProperty _Intensity { get; } = nameof(_Intensity);
    public static ShaderProperty _MaskClip { get; } = nameof(_MaskClip);
    public static ShaderProperty _NoiseTex { get; } = nameof(_NoiseTex);
    public static ShaderProperty _EdgeColor { get; } = nameof(_EdgeColor);
    public static ShaderProperty _EdgeWidth { get; } = nameof(_EdgeWidth);
    public static ShaderProperty _TintColor { get; } = nameof(_TintColor);
    public static ShaderProperty _RimWidth { get; } = nameof(_RimWidth);
    public static ShaderProperty _RimColor { get; } = nameof(_RimColor);
    public static ShaderProperty _RimPower { get; } = nameof(_RimPower);
    public static ShaderProperty _Color { get; } = nameof(_Color);

    public static ShaderProperty propID_Frames { get; } = "_Frames";
    public static ShaderProperty propID_FramesLayer2 { get; } = "_FramesLayer2";
    private static int s_PropID_MaskClip;

    /// <summary>Resolved on first use.</summary>
    public static int propID_MaskClip =>
        s_PropID_MaskClip != 0 ? s_PropID_MaskClip : s_PropID_MaskClip = ((ShaderProperty)"_MaskClip").Id;

    /// <summary>-1 until it is first set.</summary>
    public static int SceneShaderDetialLevel { get; private set; } = -1;

    private static bool _isHighEffect;

    public static bool IsHighEffect => _isHighEffect;

    public static Texture2D? Texture2D_Reapper_Noise =>
        Framework.EntityStaticPrefabs.instance.OrNull()?.Texture2D_Reapper_Noise;

    public static void Initialize()
    {
        SetSceneShaderDetialLevel(1);
        EnableHighEffectModel(IsHighEffect);
    }

    public static void SetSceneShaderDetialLevel(int level)
    {
        if (level == SceneShaderDetialLevel)
            return;

        SceneShaderDetialLevel = level;
        Shader.SetKeyword(_MidEffectKey, level > 0);
    }

    public static bool EnableHighEffectModel(bool highEffect)
    {
        Shader.SetKeyword(_HighEffectKey, highEffect);
        return _isHighEffect = highEffect;
    }
}
