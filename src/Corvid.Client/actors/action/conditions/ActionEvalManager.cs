using GameLogic;

namespace ActionSystem;

/// <summary>Holds a condition tree, which frames never tick: it is asked about a creature on demand.</summary>
public sealed class ActionEvalManager : ActionManager
{
    public bool Eval(Creature? creature) => CurrentActionRunner?.Eval(creature) ?? false;

    protected override void OnFrame() { }
}
