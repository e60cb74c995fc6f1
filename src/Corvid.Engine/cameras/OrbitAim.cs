namespace CorvidEngine.Cameras;

/// <summary>Turns a virtual camera by a yaw and a pitch that an <see cref="IAxisProvider"/> steers. With a <see cref="FramingBody"/> it circles its target.</summary>
public sealed class OrbitAim : Behaviour
{
    /// <summary>The yaw in the world. It recenters to where the follow target faces.</summary>
    public OrbitAxis Horizontal = new() { Wrap = true };

    /// <summary>The pitch; positive looks down. It recenters to <see cref="RestingPitch"/>.</summary>
    public OrbitAxis Vertical = new()
    {
        Minimum = -70f,
        Maximum = 70f,
        Speed = -1f,
    };

    public float RestingPitch;

    internal Quaternion Turn(Transform? follow, float delta)
    {
        IAxisProvider? provider = GetComponent<IAxisProvider>();
        if (provider is Behaviour { IsActiveAndEnabled: false })
            provider = null;

        Horizontal.Update(provider?.GetAxisValue(0) ?? 0f, follow.IsAlive() ? follow.EulerAngles.Y : 0f, delta);
        Vertical.Update(provider?.GetAxisValue(1) ?? 0f, RestingPitch, delta);
        return Quaternion.Euler(Vertical.Value, Horizontal.Value, 0f);
    }

    internal void Face(Quaternion rotation)
    {
        Vector3 angles = rotation.EulerAngles;
        Horizontal.Face(angles.Y);
        Vertical.Face(angles.X);
    }
}
