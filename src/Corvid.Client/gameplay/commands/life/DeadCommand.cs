using System.Collections;
using ActionSystem;
using ConfigData;
using GameLogic;
using Helpers;

namespace GameState.Command;

/// <summary>Plays a creature's death, which the killing skill may turn into a knock-back.</summary>
public sealed class DeadCommand() : Command(eCommandType.eDeadCommand)
{
    private int mBehaviorID;
    private int mSkillID;

    /// <summary>The behaviour within <see cref="mSkillID"/> that plays the death.</summary>
    private int mSkillIDRefBID;

    /// <summary>Centimetres.</summary>
    private int mKickDis;

    /// <summary>0 knocks the body along the killer's facing, anything else away from the killer.</summary>
    private int mKickType;
    private bool mIsBaiShi;

    /// <summary>Seconds.</summary>
    private float mDelayRemove;
    private long mKillerHandle;
    private Avatar? mAvatar;

    /// <summary>Waits on the avatar for its body, while it is still loading.</summary>
    private Routine? mCoroutine;

    public static DeadCommand Create() => CommandPool.Spawn<DeadCommand>(eCommandType.eDeadCommand);

    /// <summary>The kick distance is in centimetres. Kick type 0 goes along the killer's facing, any other away from the killer.</summary>
    public void Init(
        Creature cc,
        int id,
        int p,
        int skillID,
        int skillBehaviorID,
        int kickDis,
        int kickType,
        float delayRemove,
        bool isBaiShi,
        long killerHandle
    )
    {
        Bind(cc, p);
        (mBehaviorID, mSkillID, mSkillIDRefBID) = (id, skillID, skillBehaviorID);
        (mKickDis, mKickType, mKillerHandle) = (kickDis, kickType, killerHandle);
        (mDelayRemove, mIsBaiShi, mAvatar) = (delayRemove, isBaiShi, cc as Avatar);
    }

    public override void OnAwake()
    {
        TakeMainActionManager();
        if (mAvatar.IsAlive() && !mAvatar.IsBodyLoaded())
            mCoroutine = mAvatar.StartRoutine(DieWhenLoaded(mAvatar));
        else
            Die();
    }

    public override void OnComplete()
    {
        if (mCoroutine is not null)
            mAvatar.OrNull()?.StopRoutine(mCoroutine);
        mCoroutine = null;
        mCreature.OnCommandDeadComplete();
        mCreature.actor.OrNull()?.ResumeShadow();
        base.OnComplete();
    }

    public override void Reset()
    {
        base.Reset();
        (mBehaviorID, mSkillID, mSkillIDRefBID, mKickDis, mKickType) = (0, 0, 0, 0, 0);
        (mIsBaiShi, mDelayRemove, mKillerHandle, mAvatar, mCoroutine) = (false, 0f, 0, null, null);
    }

    // Until the death is started, the action manager still reports on the tree before it.
    protected override eCommandState OnUpdate() => mCoroutine is not null ? eCommandState.eRunning : OnBehaviorUpdate();

    private IEnumerator DieWhenLoaded(Avatar avatar)
    {
        while (!avatar.IsBodyLoaded())
            yield return null;
        mCoroutine = null;
        Die();
    }

    private void Die()
    {
        mCreature.actor.OrNull()?.DisableShadow();
        mCreature.SetHUDVisible(false);
        mCreature.IsSelectable = false;

        bool bySkill = !mIsBaiShi && mSkillID > 0;
        if (!SetUpBehavior(bySkill ? mSkillIDRefBID : mBehaviorID, bySkill ? mSkillID : 0, out ActionManager? actions))
            return;
        if (bySkill)
        {
            bool isKicked = FindLanding(out Vector3 landing);
            if (isKicked)
                actions.SetSharedVariable(ActionSharedVariables.V_MOVETO, landing.OnGround());
            actions.SetSharedVariable(ActionSharedVariables.B_ISMOVE, isKicked);
            actions.SetSharedVariable(ActionSharedVariables.N_BEHAVIORID, mBehaviorID);
        }
        else if (!mIsBaiShi && mDelayRemove > 0f)
            actions.SetSharedVariable(ActionSharedVariables.F_WAIT, mDelayRemove);
        actions.EnableAction();
    }

    private bool FindLanding(out Vector3 landing)
    {
        Vector3 position = landing = mCreature.Transform.Position;
        if (mKickDis <= 0 || GameplayHelpers.FindCreature(mKillerHandle) is not { } killer)
            return false;
        Vector3 away = position - killer.Transform.Position;
        float distance =
            mKickDis
            * skillconfig.TOMETER
            * EntityDefines.EntityWeightPower(mCreature, EntityDefines.EntityBodyMaxWeight);
        return away.Magnitude > EntityDefines.MinKickDistance
            && distance > EntityDefines.MinKickDistance
            && MapHelper.GridPathOnDirection(
                position,
                mKickType != 0 ? away.Normalized : killer.Transform.Forward,
                distance,
                out landing
            );
    }
}
