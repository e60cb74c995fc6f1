/*
 * Caches the integer ids of shader properties, so that callers need not look them up by name, and
 * drives two global shader keywords. The ids are resolved when the class is first used; Initialize
 * resolves the main set again and then brings both keywords into line with the state kept here.
 * That state is static, so a handler on Engine.Stopped resets it for the next run.
 */
using CorvidEngine.Rendering;

namespace CustomShaders;

/// <summary>The shader properties that effects and actors animate, and the two global switches of shader detail.</summary>
public static class ShaderHelper
{
    private const string _HighEffectKey = "_HIGH";
    private const string _MidEffectKey = "_MID";

    /// <summary>
    /// With the level back at -1, the next call to SetSceneShaderDetialLevel writes its keyword,
    /// whatever level it is given.
    /// </summary>
    static ShaderHelper() => Engine.Stopped += () => (SceneShaderDetialLevel, _isHighEffect) = (-1, false);

    /// <summary>
    /// The property's own name is the shader's name for it, so renaming one of these members
    /// changes which shader property it addresses.
    /// </summary>
    public static int _MainTex { get; set; } = Id(nameof(_MainTex));
    public static int _Flash { get; set; } = Id(nameof(_Flash));
    public static int _ZTest { get; set; } = Id(nameof(_ZTest));
    public static int _Alpha { get; set; } = Id(nameof(_Alpha));
    public static int _DissolvePercent { get; set; } = Id(nameof(_DissolvePercent));
    public static int _Intensity { get; set; } = Id(nameof(_Intensity));
    public static int _MaskClip { get; set; } = Id(nameof(_MaskClip));
    public static int _NoiseTex { get; set; } = Id(nameof(_NoiseTex));
    public static int _EdgeColor { get; set; } = Id(nameof(_EdgeColor));
    public static int _EdgeWidth { get; set; } = Id(nameof(_EdgeWidth));
    public static int _TintColor { get; set; } = Id(nameof(_TintColor));
    public static int _RimWidth { get; set; } = Id(nameof(_RimWidth));
    public static int _RimColor { get; set; } = Id(nameof(_RimColor));
    public static int _RimPower { get; set; } = Id(nameof(_RimPower));
    public static int _Color { get; set; } = Id(nameof(_Color));

    public static int propID_Frames { get; set; } = Id("_Frames");
    public static int propID_FramesLayer2 { get; set; } = Id("_FramesLayer2");
    /// <summary>
    /// 0 stands for not yet resolved.
    /// </summary>
    private static int s_PropID_MaskClip;

    /// <summary>Resolved on first use.</summary>
    public static int propID_MaskClip =>
        s_PropID_MaskClip != 0 ? s_PropID_MaskClip : s_PropID_MaskClip = Id("_MaskClip");

    /// <summary>-1 until it is first set.</summary>
    public static int SceneShaderDetialLevel { get; private set; } = -1;

    private static bool _isHighEffect;

    public static bool IsHighEffect => _isHighEffect;

    /// <summary>
    /// Null while there is no live prefab holder; it is looked up on each read, so nothing is held
    /// here.
    /// </summary>
    public static Texture2D? Texture2D_Reapper_Noise =>
        Framework.EntityStaticPrefabs.instance.OrNull()?.Texture2D_Reapper_Noise;

    /// <summary>
    /// Resolves the ids by name. They are resolved at class set-up as well, so that an effect made before the game's
    /// shaders load still addresses its properties.
    /// </summary>
    public static void Initialize()
    {
        _MainTex = Id(nameof(_MainTex));
        _Flash = Id(nameof(_Flash));
        _ZTest = Id(nameof(_ZTest));
        _Alpha = Id(nameof(_Alpha));
        _DissolvePercent = Id(nameof(_DissolvePercent));
        _Intensity = Id(nameof(_Intensity));
        _MaskClip = Id(nameof(_MaskClip));
        _NoiseTex = Id(nameof(_NoiseTex));
        _EdgeColor = Id(nameof(_EdgeColor));
        _EdgeWidth = Id(nameof(_EdgeWidth));
        _TintColor = Id(nameof(_TintColor));
        _RimWidth = Id(nameof(_RimWidth));
        _RimColor = Id(nameof(_RimColor));
        _RimPower = Id(nameof(_RimPower));
        _Color = Id(nameof(_Color));
        // Puts the level at 1, even if another was set earlier, which turns the middle keyword on.
        SetSceneShaderDetialLevel(1);
        // Writes the keyword again from the stored flag, so a choice made before this call is
        // kept.
        EnableHighEffectModel(IsHighEffect);
    }

    public static void SetSceneShaderDetialLevel(int level)
    {
        // The starting value of -1 lets a first call with 0 through, so the keyword is then
        // explicitly switched off.
        if (level == SceneShaderDetialLevel)
            return;

        SceneShaderDetialLevel = level;
        // The keyword has two states only: levels 1 and 2 both switch it on, though the stored
        // level differs.
        Shader.SetKeyword(_MidEffectKey, level > 0);
    }

    public static bool EnableHighEffectModel(bool highEffect)
    {
        // Written even when the flag is unchanged, which Initialize relies on to apply the stored
        // value.
        Shader.SetKeyword(_HighEffectKey, highEffect);
        return _isHighEffect = highEffect;
    }

    private static int Id(string name) => ((ShaderProperty)name).Id;
}
