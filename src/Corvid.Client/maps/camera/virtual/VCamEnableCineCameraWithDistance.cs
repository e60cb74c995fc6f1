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

    private VCamSerachClosePosition? m_VCamSerachClosePosition;

    /// <summary>The search on the same object, found on first use.</summary>
    public VCamSerachClosePosition? serachClosePositionComponent =>
        m_VCamSerachClosePosition.IsAlive()
            ? m_VCamSerachClosePosition
            : m_VCamSerachClosePosition = GetComponent<VCamSerachClosePosition>();

    public void SerachCloseCineCamera() => serachClosePositionComponent.OrNull()?.SerachCloseCineCamera();

    protected override void OnEnable()
    {
        base.OnEnable();
        SerachCloseCineCamera();
    }
}
