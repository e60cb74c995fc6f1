using GameLogic;

namespace ActionSystem;

/// <summary>Holds a condition tree, which frames never tick: it is asked about a creature on demand.</summary>
public sealed class ActionEvalManager : ActionManager
{
    public bool Eval(Creature? creature) => CurrentActionRunner?.Eval(creature) ?? false;

    /// <summary>Chooses the condition tree, as any manager does.</summary>
    public override ActionRunner SetRootAction(string name) => base.SetRootAction(name);

    // Frames never tick a condition tree, and it has no creature of its own.
    protected override void OnCreated()
    {
        TakeRunner().SetOwner(null);
        Enabled = false;
    }

    protected override void OnFrame() { }
}
