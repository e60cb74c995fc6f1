namespace Common;

/// <summary>The base of a component that its owner wakes, switches on and switches off by hand, as pooled effects do.</summary>
public class GameComponent : Behaviour
{
    public virtual void AwakeGameComponent() { }

    public virtual void EnableGameComponent() { }

    public virtual void DisableGameComponent() { }
}
