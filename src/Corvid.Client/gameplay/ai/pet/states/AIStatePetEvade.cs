using ActorSystem;
using GameEffects;

namespace GameState.AI;

/// <summary>
/// Leaves a warning region, by teleport when it can or else on foot, and then goes back to the state it came from. Its
/// arguments are that state's name and the region's alarm id. No machine registers it.
/// </summary>
public sealed class AIStatePetEvade : AIStatePetBase
{
    private EvadeType mEvadeStage;
    private uint mAlarmID;
    private Vector3 mEvadePosition;
    private Evade mEvadeParams;

    public override bool PreCondition(AIState? oldstate, object?[]? args) => args is [_, ..] && CanAct;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        mMasterStateName = args is [string name, ..] ? name : null;
        mAlarmID = args is [_, var id, ..]
            ? Convert.ToUInt32(id, System.Globalization.CultureInfo.InvariantCulture)
            : 0u;
        base.Enter(oldstate, args);
        if (
            EffectAlarmRegion.FindActiveAlarm(mAlarmID) is not { } region
            || !region.GetOutOfCollide(mCreature, ref mEvadeParams)
        )
        {
            mEvadeStage = EvadeType.eExit;
            return;
        }

        // Messages wait until the pet is out.
        SetTag((int)eAIPetTag.eProcessMessage, false);
        mEvadePosition = mEvadeParams.Pos;
        if (ChooseSkill(SkillModel.s_AITeleportTags) && mCreature.RunUsableSkill(mEvadePosition.X, mEvadePosition.Z))
            mEvadeStage = EvadeType.eTeleport;
        else
        {
            mEvadeStage = EvadeType.eWalkaway;
            WalkTo(mEvadePosition);
        }
    }

    public override void SelfUpdate()
    {
        if (!IsNextTick(TICK_INTERVAL))
            return;

        if (mEvadeStage == EvadeType.eExit)
        {
            if (!(mMasterStateName is { } back && mFSM.ChangeState(back)))
                mFSM.ChangeState(AIDefines.state_idle);
            return;
        }
        if (mEvadeStage == EvadeType.eTeleport)
        {
            if (mCreature.RunningSkillCommand is not null)
                return;
            SetTag((int)eAIPetTag.eProcessMessage, true);
            mEvadeStage = EvadeType.eWalkaway;
        }
        // The next look goes back.
        if (EffectAlarmRegion.FindActiveAlarm(mAlarmID) is null)
            mEvadeStage = EvadeType.eExit;
    }

    public override bool OnAIMessage(AIMessage message) => false;
}
