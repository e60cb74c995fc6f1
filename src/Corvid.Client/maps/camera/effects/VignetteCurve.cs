/*
 * Samples four curves at one time and writes the results straight into the vignette, keeping no
 * playback state; VignetteAnimation passes 0 for the start and then elapsed time over duration.
 */
using CorvidEngine.Rendering;

namespace SceneSystem.CameraSystem;

/// <summary>The course of a vignette, over a time from 0 to 1.</summary>
public sealed class VignetteCurve : DataAsset
{
    public string desc = "";
    public Curve centerCurveX = new();
    public Curve centerCurveY = new();
    public Curve sharpnessCurve = new();
    public Curve darknessCurve = new();

    public void OnUpdate(FastVignette effect, float t)
    {
        effect.Sharpness = sharpnessCurve.Evaluate(t);
        effect.Darkness = darknessCurve.Evaluate(t);
        effect.Center = new(centerCurveX.Evaluate(t), centerCurveY.Evaluate(t));
    }
}
