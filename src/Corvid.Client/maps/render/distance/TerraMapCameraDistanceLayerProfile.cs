/*
 * Holds size limits and culling distances as plain data, with read-only properties over some of
 * the fields. A map's settings create one with the defaults below when they have none assigned.
 */
namespace TerraSupport;

/// <summary>Culling distances as the level-design tools keep them. The running game reads the map's layer settings instead.</summary>
public sealed class TerraMapCameraDistanceLayerProfile : DataAsset
{
    public string? settingName;
    public float[] defaultLayerDistance = new float[Layers.Count];
    public float m_DefaultCullDistance = 1000f;
    /// <summary>
    /// By default the size limits rise from 4 to 8 to 12 and their distances from 100 to 200 to
    /// 300, so bigger things stay visible longer. Nothing here enforces that order.
    /// </summary>
    public float m_CloseSize = 4f;
    public float m_CloseCullDistance = 100f;
    public float m_MidSize = 8f;
    public float m_MiddleCullDistance = 200f;
    public float m_FarSize = 12f;
    public float m_FarCullDistance = 300f;
    public float m_ReflectiveFarDistance_0 = 40f;
    public float m_ReflectiveFarDistance_1 = 80f;
    public float m_ReflectiveDistance = 100f;
    public float farClipPlane = 1000f;

    /// <summary>
    /// These getters return the fields as they stand, without clamping.
    /// </summary>
    public float defaultCullDistance => m_DefaultCullDistance;
    public float closeCullDistance => m_CloseCullDistance;
    public float middleCullDistance => m_MiddleCullDistance;
    public float farCullDistance => m_FarCullDistance;
    public float reflectiveDistance => m_ReflectiveDistance;
    public float reflectiveFarDistance_0 => m_ReflectiveFarDistance_0;
    public float reflectiveFarDistance_1 => m_ReflectiveFarDistance_1;
}
