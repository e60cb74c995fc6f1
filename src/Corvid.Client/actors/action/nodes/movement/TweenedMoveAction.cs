using GameLogic;

namespace ActionSystem;

/// <summary>A node that starts the creature's one move tween, and runs for as long as it lives.</summary>
public abstract class TweenedMoveAction : Action
{
    protected abstract void StartMove(Creature creature);

    protected sealed override void OnStart()
    {
        if (mCreature is { } creature)
            StartMove(creature);
    }

    protected sealed override ActionStatus OnUpdate() => SuccessOnce(mCreature is not { HasMoveTween: true });
}
