namespace CorvidEngine.Cameras;

/// <summary>Shakes a virtual camera with the impulses that reach it.</summary>
public sealed class ImpulseListener : CameraExtension
{
    public float Gain = 1f;
    public int ChannelMask = 1;

    /// <summary>Whether the distance to an impulse is measured over the ground, without the height.</summary>
    public bool Use2DDistance;
    public CameraStage ApplyAfter = CameraStage.Shake;

    protected override void OnStage(CameraStage stage, ref CameraState state)
    {
        if (stage == ApplyAfter)
            state.Correction +=
                state.Rotation * Impulses.Sample(state.FinalPosition, ChannelMask, Use2DDistance) * Gain;
    }
}
