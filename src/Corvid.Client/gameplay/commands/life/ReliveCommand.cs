/*
 * Plays one behaviour on a creature: Init stores its number, OnAwake takes the main action manager
 * before running it, and each update returns the state that OnBehaviorUpdate gives.
 */
using GameLogic;
using GameState.Command;

/// <summary>Plays a player's return to life.</summary>
public sealed class ReliveCommand() : Command(eCommandType.eReliveCommand)
{
    private int mBehaviorID;

    public static ReliveCommand Create() => CommandPool.Spawn<ReliveCommand>(eCommandType.eReliveCommand);

    public void Init(Creature cc, int id, int p)
    {
        Bind(cc, p);
        mBehaviorID = id;
    }

    public override void OnAwake()
    {
        TakeMainActionManager();
        RunBehavior(mBehaviorID);
    }

    public override void Reset()
    {
        base.Reset();
        // A pooled command must not carry the last behaviour into its next use.
        mBehaviorID = 0;
    }

    protected override eCommandState OnUpdate() => OnBehaviorUpdate();
}
