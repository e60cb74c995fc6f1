namespace TerraSupport;

/// <summary>The sphere of one of a terrain map's objects.</summary>
public class TerraVisibleSphere : Behaviour, ITerraVisibleSphere
{
    public Vector3 offset;
    public float radius = 2f;
    public float radiusExtend = 1f;
    public int LODLevel;
    public int m_CameraLayerCullDistanceIndex = -1;
    public bool m_IsVisibleSphereDataOnly = true;
    public bool m_IsSupportCameraLayerCull = true;

    public float sphereRadius => radius;

    public Vector3 sphereCenter { get; private set; }

    public bool isSupportCameraLayerCull => m_IsSupportCameraLayerCull;

    public bool isVisibleSphereDataOnly => m_IsVisibleSphereDataOnly;

    public int cameraLayerCullDistanceIndex
    {
        get => m_CameraLayerCullDistanceIndex;
        set => m_CameraLayerCullDistanceIndex = value;
    }

    protected override void OnCreated()
    {
        if (m_IsVisibleSphereDataOnly)
            sphereCenter = Transform.Position + offset;
    }
}
