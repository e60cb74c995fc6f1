namespace CorvidEngine.Particles;

/// <summary>A number of particles born at once, some seconds into each run of a system.</summary>
public struct ParticleBurst(float time, int count)
{
    public float Time = time;
    public int Count = count;
}
