using GameLogic;

namespace ActionSystem;

/// <summary>A node that asks a question about the creature, and succeeds when the answer is the one wanted.</summary>
public abstract class ConditionAction : Action
{
    /// <summary>The answer that is wanted.</summary>
    public bool flag = true;

    protected abstract bool Ask(Creature creature);

    protected sealed override ActionStatus OnUpdate() =>
        (mCreature is { } creature && Ask(creature)) == flag ? ActionStatus.Success : ActionStatus.Failure;
}
