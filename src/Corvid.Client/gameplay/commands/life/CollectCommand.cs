using GameLogic;

namespace GameState.Command;

/// <summary>Plays a creature's gathering.</summary>
public sealed class CollectCommand() : Command(eCommandType.eCollectCommand)
{
    private int _behaviorID;
    private int _skillID;

    public static CollectCommand Create() => CommandPool.Spawn<CollectCommand>(eCommandType.eCollectCommand);

    public void Init(Creature cc, int id, int p, int extraID = 0)
    {
        Bind(cc, p);
        (_behaviorID, _skillID) = (id, extraID);
    }

    public override void OnAwake() => TakeMainActionManager();

    public override void OnComplete()
    {
        mCreature.actor.OrNull()?.SetLeave(true);
        base.OnComplete();
    }

    protected override void OnStart() => RunBehavior(_behaviorID, _skillID);

    protected override eCommandState OnUpdate() => OnBehaviorUpdate();
}
