using CorvidEngine.Rendering;

namespace CorvidEngine.Cameras;

/// <summary>A post-processing profile that the brain puts into force while this camera is the active one.</summary>
public sealed class CameraPostProcessing : CameraExtension
{
    public PostProcessProfile? Profile;

    /// <summary>Tracking writes the focus distance into the profile, so others that share it see it too.</summary>
    public FocusTracking FocusTracking;
    public float FocusOffset;
    public Transform? CustomFocusTarget;

    protected override void OnStage(CameraStage stage, ref CameraState state)
    {
        if (
            stage != CameraStage.Final
            || FocusTracking == FocusTracking.None
            || Profile.OrNull()?.DepthOfField is not { } focus
        )
            return;

        Transform? target = FocusTracking switch
        {
            FocusTracking.LookAtTarget => Owner.OrNull()?.LookAt,
            FocusTracking.FollowTarget => Owner.OrNull()?.Follow,
            FocusTracking.CustomTarget => CustomFocusTarget,
            _ => null,
        };
        if (target.IsAlive())
            focus.FocusDistance = MathF.Max(
                0f,
                Vector3.Distance(state.FinalPosition, TargetGroup.PointOf(target)) + FocusOffset
            );
        else if (FocusTracking == FocusTracking.Camera)
            focus.FocusDistance = MathF.Max(0f, FocusOffset);
    }
}
