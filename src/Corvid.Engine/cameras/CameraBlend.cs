namespace CorvidEngine.Cameras;

/// <summary>How a <see cref="CameraBrain"/> goes from one virtual camera to the next.</summary>
public struct CameraBlend(BlendStyle style, float time, Curve? customCurve = null)
{
    public BlendStyle Style = style;
    public float Time = time;

    /// <summary>The new camera's share over a time from 0 to 1, for the custom style.</summary>
    public Curve? CustomCurve = customCurve;

    public readonly float Duration => Style == BlendStyle.Cut ? 0f : Time;

    /// <summary>The new camera's share after some seconds.</summary>
    public readonly float WeightAt(float elapsed)
    {
        if (elapsed >= Duration)
            return 1f;

        float t = elapsed / Duration;
        return Style switch
        {
            BlendStyle.EaseIn => t * t,
            BlendStyle.EaseOut => t * (2f - t),
            BlendStyle.EaseInOut => Maths.SmoothStep(0f, 1f, t),
            BlendStyle.Custom when CustomCurve is not null => CustomCurve.Evaluate(t),
            _ => t,
        };
    }
}
