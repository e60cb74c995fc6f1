using ActionSystem;
using GameLogic;

namespace GameState.Command;

/// <summary>Carries a creature to a point with an action tree, a teleport or a train ride. It arrives even when the tree does not.</summary>
public sealed class TeleportCommand() : Command(eCommandType.eTeleportCommand)
{
    private bool mIsTrain;

    /// <summary>Nothing sets it: the tree is followed on every update.</summary>
    public bool mPauseBehaviorUpdate;

    private Vector3 mTargetPosition;
    private int mFinalDir = -1;
    private int mActionID;

    /// <summary>A train's station, or else the skill of the behaviour, or 0 for a common behaviour.</summary>
    private int mExtraID;
    private Avatar? mAvatar;

    public static TeleportCommand Create() => CommandPool.Spawn<TeleportCommand>(eCommandType.eTeleportCommand);

    /// <summary>A negative direction keeps the facing.</summary>
    public void Init(Creature cc, int id, int p, Vector3 tp, int extraID, int dir, bool isTrain)
    {
        Bind(cc, p);
        (mActionID, mTargetPosition, mExtraID, mFinalDir, mIsTrain) = (id, tp, extraID, dir, isTrain);
        mAvatar = cc as Avatar;
    }

    public override void Reset()
    {
        base.Reset();
        (mIsTrain, mPauseBehaviorUpdate, mTargetPosition) = (false, false, Vector3.Zero);
        (mFinalDir, mActionID, mExtraID, mAvatar) = (-1, 0, 0, null);
    }

    public override void OnAwake()
    {
        TakeMainActionManager();
        if (!SetUpBehavior(mActionID, mIsTrain ? 0 : mExtraID, out ActionManager? actions))
            return;
        if (mIsTrain)
        {
            if (mAvatar is not { EntityAttr: NetWorkUnit.actor_attr passenger })
            {
                mCommandState = eCommandState.eFail;
                return;
            }
            actions.SetSharedVariable(ActionSharedVariables.N_TRAIN_STATION_ID0, mExtraID);
            actions.SetSharedVariable(ActionSharedVariables.N_TRAIN_ID0, passenger.job);
        }
        mTargetPosition = mTargetPosition.OnGround();
        actions.SetSharedVariable(ActionSharedVariables.B_ISMOVE, true);
        actions.SetSharedVariable(ActionSharedVariables.V_MOVETO, mTargetPosition);
        if (mFinalDir >= 0)
            actions.SetSharedVariable(ActionSharedVariables.N_ENDMOVEDIR, mFinalDir);
        actions.EnableAction();
    }

    public override void OnComplete()
    {
        if (mCommandState != eCommandState.eSuccess)
            EntityManager.DOTeleportImmediate(mCreature, mFinalDir, mTargetPosition.X, mTargetPosition.Z);
        mCreature.OnCommandTeleportComplete();
        base.OnComplete();
    }

    protected override eCommandState OnUpdate() => OnBehaviorUpdate();
}
