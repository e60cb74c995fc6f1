namespace CorvidEngine.Particles;

/// <summary>A live particle, in its system's own space or in the world.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;

    /// <summary>Degrees, in the plane of the screen.</summary>
    public float Rotation;
    public float Spin;
}
