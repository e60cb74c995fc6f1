using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Keeps its object at the place and angle of the sun.</summary>
public sealed class TerraSunLightDirection : Behaviour
{
    public Transform? m_TargetLight;

    public void FindLight() =>
        m_TargetLight = GameObject.FindOfType<TerraLight>().OrNull()?.Transform.OrNull()
            ?? GameObject.FindOfType<Light>().OrNull()?.Transform.OrNull()
            ?? m_TargetLight;

    protected override void OnEnable() => FindLight();

    protected override void OnFrame()
    {
        if (m_TargetLight.IsAlive())
            (Transform.Position, Transform.Rotation) = (m_TargetLight.Position, m_TargetLight.Rotation);
    }
}
