namespace TerraSupport;

/// <summary>The sphere of one of a terrain map's objects.</summary>
public class TerraVisibleSphere : Behaviour, ITerraVisibleSphere
{
    /// <summary>Whether the editor draws the spheres.</summary>
    public static bool enableDrawGizmos;

    public Vector3 offset;
    public float radius = 2f;
    public float radiusExtend = 1f;
    public int LODLevel;
    public int m_CameraLayerCullDistanceIndex = -1;
    public bool m_IsVisibleSphereDataOnly = true;
    public bool m_IsSupportCameraLayerCull = true;

    /// <summary>The centre, taken once when it is made.</summary>
    public Vector3 boundCenter;

    /// <summary>Whether the terrain sees it.</summary>
    public bool m_Visible;

    private Transform? m_ThisTransform;

    public virtual float sphereRadius => radius;

    public virtual Vector3 sphereCenter => boundCenter;

    public virtual bool isSupportCameraLayerCull => m_IsSupportCameraLayerCull;

    public virtual bool isVisibleSphereDataOnly => m_IsVisibleSphereDataOnly;

    public virtual int cameraLayerCullDistanceIndex
    {
        get => m_CameraLayerCullDistanceIndex;
        set => m_CameraLayerCullDistanceIndex = value;
    }

    public virtual bool visible
    {
        get => m_Visible;
        set => m_Visible = value;
    }

    protected override void OnCreated()
    {
        if (!m_IsVisibleSphereDataOnly)
            return;

        m_ThisTransform = Transform;
        boundCenter = m_ThisTransform.Position + offset;
    }
}
