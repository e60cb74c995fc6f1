/*
 * Takes the creature's main action manager on waking, runs the gathering's tree on it at the
 * start, and from then on reports that tree's state.
 */
using GameLogic;

namespace GameState.Command;

/// <summary>Plays a creature's gathering.</summary>
public sealed class CollectCommand() : Command(eCommandType.eCollectCommand)
{
    private int mBehaviorID;

    /// <summary>A skill whose behaviour the gathering plays, or 0 for a common behaviour.</summary>
    private int mExtraID;

    public static CollectCommand Create() => CommandPool.Spawn<CollectCommand>(eCommandType.eCollectCommand);

    public void Init(Creature cc, int id, int p, int extraID = 0)
    {
        Bind(cc, p);
        (mBehaviorID, mExtraID) = (id, extraID);
    }

    public override void OnAwake() => TakeMainActionManager();

    public override void OnComplete()
    {
        // An actor that no longer exists is skipped, and the base completion still runs.
        mCreature.actor.OrNull()?.SetLeave(true);
        base.OnComplete();
    }

    protected override void OnStart() => StartBehavior();

    /// <summary>
    /// With an mExtraID of 0, mBehaviorID is looked up among the common behaviours.
    /// </summary>
    protected override void StartBehavior() => RunBehavior(mBehaviorID, mExtraID);

    protected override eCommandState OnUpdate() => OnBehaviorUpdate();
}
