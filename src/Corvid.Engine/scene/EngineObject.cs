namespace CorvidEngine;

/// <summary>
/// Anything that the engine can destroy: objects, components and assets. References outlive what they name, so test
/// them with <see cref="Liveness.IsAlive"/>; the build rejects <c>== null</c>, <c>?.</c> and <c>??</c> on them.
/// </summary>
public abstract partial class EngineObject
{
    private static int s_lastInstanceId;

    public virtual string Name { get; set; } = "";

    /// <summary>Unique in the process, and never 0.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref s_lastInstanceId);

    public bool IsDestroyed { get; private protected set; }

    /// <summary>True from the start of the destruction, while the last hooks still see the object alive.</summary>
    internal bool IsDying { get; private protected set; }

    /// <summary>Destroys at the end of this frame, or of the first frame after a delay in game time.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target.IsAlive())
            DestructionQueue.Add(target, delay);
    }

    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is { IsDying: false })
            target.DestroyNow();
    }

    public override string ToString() => IsDestroyed ? "null" : $"{Name} ({GetType().FullName})";

    /// <summary>The last hook. The object still counts as alive inside it.</summary>
    protected virtual void OnDestroyed() { }

    private protected virtual void DestroyNow()
    {
        IsDying = true;
        RaiseDestroyed();
        IsDestroyed = true;
    }

    private protected void RaiseDestroyed() => Guard.Run(static self => self.OnDestroyed(), this);
}
