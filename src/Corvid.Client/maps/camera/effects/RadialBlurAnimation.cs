/*
 * Runs a small state machine over a RadialBlur: Startup sets the first step, OnFrame acts on the
 * current one, and Advance keeps the timer they share and moves on to the next. The steps go
 * start, mid, end, none, and the last switches off both the blur and this component until Startup
 * is called again. Where the option for radial blur is off, no effect is created and Startup does
 * nothing.
 */
using CorvidEngine.Rendering;
using CorvidEngine.Tweening;

namespace SceneSystem.CameraSystem;

/// <summary>Eases a radial blur in on the camera beside it, holds it, and eases it out.</summary>
public sealed class RadialBlurAnimation : Behaviour
{
    public float StrengthStart;
    public float StrengthMid = 0.1f;
    public float StrengthEnd;
    public Ease StrengthStartEase = Ease.OutQuad;
    public Ease StrengthEndEase = Ease.OutQuad;
    public float StrengthStartDuration = 1f;
    public float StrengthMidDuration = 1f;
    public float StrengthEndDuration = 1f;
    public float Sharpness = 40f;
    public float Darkness = 35f;

    private RadialBlur? mRadialBlur;
    private float mTimePassed;
    private eStep mStep;

    private enum eStep
    {
        eNone,
        eStart,
        eMid,
        eEnd,
    }

    /// <summary>Starts over when it is running.</summary>
    public void Startup()
    {
        if (mRadialBlur.IsAlive())
            (mTimePassed, mStep, Enabled, mRadialBlur.Enabled) = (0f, eStep.eStart, true, true);
    }

    protected override void OnCreated()
    {
        if (!Framework.OptionInterface.CameraEffects_SupportRadialBlur)
            Enabled = false;
        else
            mRadialBlur = GameObject.GetOrAddComponent<RadialBlur>();
    }

    protected override void OnFrame()
    {
        if (!mRadialBlur.IsAlive())
            return;

        switch (mStep)
        {
            // Also the initial step, so a component that was not started up switches itself off in
            // its first frame.
            case eStep.eNone:
                Enabled = mRadialBlur.Enabled = false;
                break;
            case eStep.eStart:
                (mRadialBlur.Sharpness, mRadialBlur.Darkness) = (Sharpness, Darkness);
                if (Advance(StrengthStartDuration, eStep.eMid) is { } rising)
                    mRadialBlur.Strength = StrengthStartEase.Evaluate(StrengthStart, StrengthMid, rising);
                break;
            case eStep.eMid:
                // The share is not needed here: Strength keeps the last value written to it.
                Advance(StrengthMidDuration, eStep.eEnd);
                break;
            case eStep.eEnd:
                if (Advance(StrengthEndDuration, eStep.eNone) is { } falling)
                    mRadialBlur.Strength = StrengthEndEase.Evaluate(StrengthMid, StrengthEnd, falling);
                break;
        }
    }

    // The share of the step that has passed, or null in the frame that ends it.
    private float? Advance(float duration, eStep next)
    {
        // With a duration of 1 and frames of 0.4, the calls give 0.4, 0.8 and then null at 1.2;
        // the spare 0.2 is dropped. A duration of 0 ends the step at once without dividing.
        if ((mTimePassed += Time.Delta) <= duration && duration > 0f)
            return mTimePassed / duration;

        (mTimePassed, mStep) = (0f, next);
        return null;
    }
}
