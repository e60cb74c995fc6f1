using CorvidEngine.Rendering;
using CustomShaders;

namespace GameState.Effect;

/// <summary>The hit flash of every creature but a monster: the whole body brightens.</summary>
public sealed class StateEffectFlashColor : StateEffectFlash
{
    private const float DefaultValue = 0.75f;
    private const float DefaultDuration = 0.25f;
    private const float DefaultPlayerInterval = 0.5f;

    static StateEffectFlashColor() =>
        Engine.Stopped += () =>
            (FlashValue, Duration, PlayerInterval) = (DefaultValue, DefaultDuration, DefaultPlayerInterval);

    public static float FlashValue { get; set; } = DefaultValue;
    public static float Duration { get; set; } = DefaultDuration;

    /// <summary>The least game time between two hit flashes of the main player.</summary>
    public static float PlayerInterval { get; set; } = DefaultPlayerInterval;

    /// <summary>Kept for templates; the flash does not read these.</summary>
    public float alpha = 1f;
    public int count = 2;
    public bool pingPong = true;

    protected override float Seconds => Duration;

    protected override StateUpdateFlag EndFlag => StateUpdateFlag.eFinish;

    protected override bool Light(Renderer renderer, MaterialPropertyBlock block)
    {
        block.SetFloat(ShaderHelper._Flash, FlashValue);
        return true;
    }
}
