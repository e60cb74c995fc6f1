using CorvidEngine.Cameras;

namespace VirtualCameras;

/// <summary>A virtual camera that seeks its nearest viewpoint when it is enabled or given a target.</summary>
public sealed class VCamEnableCineCameraWithDistance : VirtualCamera
{
    public override Transform? Follow
    {
        get => base.Follow;
        set
        {
            base.Follow = value;
            SerachCloseCineCamera();
        }
    }

    public VCamSerachClosePosition? serachClosePositionComponent => GetComponent<VCamSerachClosePosition>();

    public void SerachCloseCineCamera() => serachClosePositionComponent.OrNull()?.SerachCloseCineCamera();

    protected override void OnEnable()
    {
        base.OnEnable();
        SerachCloseCineCamera();
    }
}
