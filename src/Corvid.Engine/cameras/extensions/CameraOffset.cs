namespace CorvidEngine.Cameras;

/// <summary>Shifts a virtual camera along its own axes.</summary>
public sealed class CameraOffset : CameraExtension
{
    public Vector3 Offset;
    public CameraStage ApplyAfter = CameraStage.Aim;

    protected override void OnStage(CameraStage stage, ref CameraState state)
    {
        if (stage == ApplyAfter)
            state.Correction += state.Rotation * Offset;
    }
}
