namespace Corvid.SampleServer;

/// <summary>One part of the server's rules. Declaring a subclass is all it takes: each server makes one of each.</summary>
public abstract class Feature
{
    public GameServer Server
    {
        get => field ?? throw new InvalidOperationException("A feature has no server before it starts.");
        internal set;
    }

    /// <summary>Registers its messages with <see cref="GameServer.On"/>. Every other feature exists by now.</summary>
    public abstract void Start();

    /// <summary>Called once a step, with the seconds since the last one.</summary>
    public virtual void Tick(float elapsed) { }

    public virtual void Left(Session session) { }

    public virtual void Stop() { }
}
