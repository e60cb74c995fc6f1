/*
 * Copies the position and rotation of a light to its own object in each frame, and stays put while
 * it has none.
 */
using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Keeps its object at the place and angle of the sun.</summary>
public sealed class TerraSunLightDirection : Behaviour
{
    public Transform? m_TargetLight;

    private Transform? m_CachedTransform;

    /// <summary>
    /// A light marked with TerraLight wins over any other Light; if neither is found, the target
    /// already set is kept.
    /// </summary>
    public void FindLight() =>
        m_TargetLight = GameObject.FindOfType<TerraLight>().OrNull()?.Transform.OrNull()
            ?? GameObject.FindOfType<Light>().OrNull()?.Transform.OrNull()
            ?? m_TargetLight;

    protected override void OnCreated()
    {
        m_CachedTransform = Transform;
        FindLight();
    }

    /// <summary>
    /// Looks again, as the lights may have changed while this was disabled.
    /// </summary>
    protected override void OnEnable() => FindLight();

    protected override void OnFrame()
    {
        if (m_TargetLight.IsAlive())
            (m_CachedTransform!.Position, m_CachedTransform.Rotation) = (
                m_TargetLight.Position,
                m_TargetLight.Rotation
            );
    }
}
