using CorvidEngine.Rendering;
using CustomShaders;
using GameLogic;

namespace GameState.Effect;

/// <summary>A monster's hit flash: its rim light widens. A model may bring its own <see cref="FlashRimParamContainer"/>.</summary>
public sealed class StateEffectFlashRim : StateEffectFlash
{
    private static readonly (float Seconds, float Width, float Power, float Value) Default = (0.3f, 0.33f, 0f, 0.3f);

    public float FlashDuration;
    public float FlashRimPowerVariation;
    public float FlashRimWidthVariation;
    public float FlashValue;

    /// <summary>The rim values of the materials before the flash; emptied at the start, and nothing fills it.</summary>
    public readonly List<FlashRimInfo> flashRimInfos = [];

    protected override float Seconds => FlashDuration;

    protected override StateUpdateFlag EndFlag => StateUpdateFlag.eDeleteSelf;

    public override void OnStart(Creature c)
    {
        flashRimInfos.Clear();
        (FlashDuration, FlashRimWidthVariation, FlashRimPowerVariation, FlashValue) =
            c.GetComponentInChildren<FlashRimParamContainer>() is { } own
                ? (own.FlashDuration, own.FlashRimWidthVariation, own.FlashRimPowerVariation, own.FlashValue)
                : Default;
        base.OnStart(c);
    }

    protected override bool Light(Renderer renderer, MaterialPropertyBlock block)
    {
        if (
            renderer.SharedMaterial.OrNull() is not { } material
            || !material.HasProperty(ShaderHelper._RimWidth)
            || !material.HasProperty(ShaderHelper._RimPower)
        )
            return false;

        block.SetFloat(ShaderHelper._RimWidth, material.GetFloat(ShaderHelper._RimWidth) + FlashRimWidthVariation);
        block.SetFloat(ShaderHelper._RimPower, material.GetFloat(ShaderHelper._RimPower) + FlashRimPowerVariation);
        block.SetFloat(ShaderHelper._Flash, FlashValue);
        return true;
    }

    /// <summary>A material's own rim width and power.</summary>
    public struct FlashRimInfo
    {
        public Material? material;
        public float rimWidth;
        public float rimPower;
    }
}
