/*
 * Copies the source camera's pose, field of view and enabled state to the target in each late
 * frame, and derives the target's clip planes from the source's far plane.
 */
using CorvidEngine.Rendering;

namespace SceneSystem.CameraSystem;

/// <summary>Has a second camera follow another one, to draw the far scenery.</summary>
public sealed class SceneBackgroundCamera : Behaviour
{
    private const float LeastDepth = 100f;

    public Camera? target;
    public Camera? source;
    public float nearClipPlane = 50f;

    private bool sourceCameraEnabled;

    protected override void OnCreated()
    {
        target = target.OrNull() ?? GetComponent<Camera>();
        sourceCameraEnabled = source is { Enabled: true };
    }

    protected override void OnLateFrame()
    {
        if (!source.IsAlive() || !target.IsAlive())
            return;

        // Copied only on a change, so other code may switch the target in between.
        if (source.Enabled != sourceCameraEnabled)
            target.Enabled = sourceCameraEnabled = source.Enabled;
        (target.Transform.Position, target.Transform.Rotation) = (source.Transform.Position, source.Transform.Rotation);
        target.FieldOfView = source.FieldOfView;
        target.NearClip = MathF.Min(nearClipPlane, source.FarClip);
        // The far plane only grows: with a source far plane of 30, near becomes 30 and far at
        // least 130.
        target.FarClip = MathF.Max(target.FarClip, target.NearClip + LeastDepth);
    }
}
