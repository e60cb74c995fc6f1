using GameLogic;
using GameState.Command;

/// <summary>Plays a player's return to life.</summary>
public sealed class ReliveCommand() : Command(eCommandType.eReliveCommand)
{
    private int _behaviorID;

    public static ReliveCommand Create() => CommandPool.Spawn<ReliveCommand>(eCommandType.eReliveCommand);

    public void Init(Creature cc, int id, int p)
    {
        Bind(cc, p);
        _behaviorID = id;
    }

    public override void OnAwake()
    {
        TakeMainActionManager();
        RunBehavior(_behaviorID);
    }

    protected override eCommandState OnUpdate() => OnBehaviorUpdate();
}
