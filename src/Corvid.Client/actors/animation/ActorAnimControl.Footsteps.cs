using System.Globalization;
using Framework;

namespace ActorAnimator;

// The events of the model's clips call these by name.
public sealed partial class ActorAnimControl
{
    // Found at the first step and kept; a pooled model forgets them when it goes to a new wearer.
    private MapEvent_Ground_RunEffectControl? runEffectCtrl;
    private MapEvent_Ground_EnvirSoundControler? envirSoundCtrl;

    private MapEvent_Ground_RunEffectControl? RunEffects =>
        runEffectCtrl = runEffectCtrl.OrNull() ?? GetComponentInParent<MapEvent_Ground_RunEffectControl>();

    public void Foot_Ground_FrameEventBack(int footType) => RunEffects.OrNull()?.ShowFootEffect(footType, 0);

    public void Foot_Ground_FrameEventBack_Index_1(int footType) => RunEffects.OrNull()?.ShowFootEffect(footType, 1);

    /// <summary>Takes "x,z" or "x,z,scale": how far to the right of the owner and ahead of it the foot comes down.</summary>
    public void Foot_Ground_FrameEventBackEx(string s)
    {
        if (TryParseFootOffset(s, out Vector2 offset))
            RunEffects.OrNull()?.ShowFootEffect(offset.Y, offset.X, 0);
    }

    public void Foot_Ground_SoundEventBack() =>
        (envirSoundCtrl = envirSoundCtrl.OrNull() ?? GetComponentInParent<MapEvent_Ground_EnvirSoundControler>())
            .OrNull()
            ?.PlayGroundSound();

    private void ForgetGround() => (runEffectCtrl, envirSoundCtrl) = (null, null);

    private static bool TryParseFootOffset(ReadOnlySpan<char> text, out Vector2 offset)
    {
        offset = default;
        Span<float> values = [0f, 0f, 1f];
        int count = 0;
        foreach (Range piece in text.Split(','))
        {
            if (
                count < values.Length
                && !float.TryParse(text[piece], CultureInfo.InvariantCulture, out values[count++])
            )
                return false;
        }
        offset = new Vector2(values[0], values[1]) * values[2];
        return count >= 2;
    }
}
