using ActionSystem;
using GameLogic;

namespace GameState.Command;

/// <summary>Carries a creature to a point with an action tree, a teleport or a train ride. It arrives even when the tree does not.</summary>
public sealed class TeleportCommand() : Command(eCommandType.eTeleportCommand)
{
    private Vector3 _target;
    private int _behaviorID;
    private int _extraID;
    private int _finalDirection;
    private bool _isTrain;

    public static TeleportCommand Create() => CommandPool.Spawn<TeleportCommand>(eCommandType.eTeleportCommand);

    /// <summary>The extra id is a train's station, or else the skill of the behaviour. A negative direction keeps the facing.</summary>
    public void Init(Creature cc, int id, int p, Vector3 tp, int extraID, int dir, bool isTrain)
    {
        Bind(cc, p);
        (_behaviorID, _target, _extraID, _finalDirection, _isTrain) = (id, tp, extraID, dir, isTrain);
    }

    public override void OnAwake()
    {
        TakeMainActionManager();
        if (!SetUpBehavior(_behaviorID, _isTrain ? 0 : _extraID, out ActionManager? actions))
            return;
        if (_isTrain)
        {
            if (mCreature is not Avatar { EntityAttr: NetWorkUnit.actor_attr passenger })
            {
                mCommandState = eCommandState.eFail;
                return;
            }
            actions.SetSharedVariable(ActionSharedVariables.N_TRAIN_STATION_ID0, _extraID);
            actions.SetSharedVariable(ActionSharedVariables.N_TRAIN_ID0, passenger.job);
        }
        actions.SetSharedVariable(ActionSharedVariables.B_ISMOVE, true);
        actions.SetSharedVariable(ActionSharedVariables.V_MOVETO, _target.OnGround());
        if (_finalDirection >= 0)
            actions.SetSharedVariable(ActionSharedVariables.N_ENDMOVEDIR, _finalDirection);
        actions.EnableAction();
    }

    public override void OnComplete()
    {
        if (mCommandState != eCommandState.eSuccess)
            EntityManager.DOTeleportImmediate(mCreature, _finalDirection, _target.X, _target.Z);
        mCreature.OnCommandTeleportComplete();
        base.OnComplete();
    }

    protected override eCommandState OnUpdate() => OnBehaviorUpdate();
}
