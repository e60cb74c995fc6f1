using GameLogic;

namespace GameState.Effect;

/// <summary>Gives the creature another body while its buff lasts, with an opening animation and a delayed behaviour.</summary>
public sealed class StateEffectTransform(int bodyID, int startAnimationID, int behaviorID, float behaviorDelay)
    : StateEffectBase
{
    public int mTransformBodyID = bodyID;

    /// <summary>Played once the body has loaded; below 0, nothing.</summary>
    public int mStartAnimationID = startAnimationID;

    /// <summary>Run as a command after <see cref="mStartBehaviorTime"/> seconds; 0 or less, none.</summary>
    public int mAddBehaviorID = behaviorID;
    public float mStartBehaviorTime = behaviorDelay;
    public bool mChangeBodyOK;
    public bool mLeaveChangeBodyOK;

    /// <summary>Whether the added behaviour has run, or there is none.</summary>
    public bool mHasAddBehavior;
    public float mTime;

    public override string slotID => StateEffectSlotType.eTransform;

    public override bool needUpdate => true;

    private bool IsLoadingBody => mCreature.actor.OrNull()?.IsLoadingBody() ?? false;

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        (mChangeBodyOK, mLeaveChangeBodyOK, mHasAddBehavior, mTime) = (false, false, mAddBehaviorID <= 0, 0f);
        if (mTransformBodyID > 0)
            c.ChangeBody(mTransformBodyID);
        else
            mChangeBodyOK = true;
    }

    public override StateUpdateFlag OnUpdate()
    {
        if (!mChangeBodyOK && !IsLoadingBody)
        {
            mChangeBodyOK = true;
            if (mStartAnimationID >= 0)
                mCreature.RunAnimator(mStartAnimationID, true, 1f);
        }
        if (!mHasAddBehavior && (mTime += Time.Delta) >= mStartBehaviorTime)
        {
            mHasAddBehavior = true;
            mCreature.CommandAny(mAddBehaviorID, priority: 0);
        }
        return StateUpdateFlag.eRunning;
    }

    public override bool OnExitUpdate()
    {
        if (mLeaveChangeBodyOK || IsLoadingBody)
            return false;

        // The creature's own body takes over a run, and nothing else.
        mLeaveChangeBodyOK = true;
        mCreature.RunAnimator(mCreature.actor.OrNull()?.ModelAniamtionID == 1 ? 1 : 0, true, 1f);
        return true;
    }

    public override void OnStop()
    {
        mCreature.ChangeBody(mCreature.BodyID);
        base.OnStop();
    }
}
