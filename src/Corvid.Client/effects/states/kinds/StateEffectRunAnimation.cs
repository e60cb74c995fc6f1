using GameLogic;

namespace GameState.Effect;

/// <summary>Starts an animation in a pose as its buff begins, then goes back to the old pose and on to a follow-up.</summary>
public sealed class StateEffectRunAnimation(int animationID, int pose, int followUpID) : StateEffectBase
{
    public int LastPose;

    public override string slotID => StateEffectSlotType.eRunAnimation;

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        LastPose = c.CurrentAnimationPose;
        c.SetAnimationPose(pose, trigger: false);
        c.RunAnimator(animationID, false, 1f);
    }

    public override StateUpdateFlag OnUpdate() => StateUpdateFlag.eDeleteSelf;

    public override void OnStop()
    {
        bool isStillPlaying = mCreature.CurrentAnimationID == animationID;
        mCreature.SetAnimationPose(LastPose, trigger: !isStillPlaying);
        if (isStillPlaying)
            mCreature.RunAnimator(followUpID, true, 1f);
        base.OnStop();
    }
}
