using GameLogic;

namespace GameState.Effect;

/// <summary>
/// Starts an animation in a pose as its buff begins, then goes back to the old pose and on to a follow-up. Its list,
/// <see cref="StateEffectBase.args0"/>, holds the animation id, the pose and the follow-up animation id.
/// </summary>
public sealed class StateEffectRunAnimation : StateEffectBase
{
    public int LastPose;

    public StateEffectRunAnimation(IReadOnlyList<int> list) => args0 = list;

    public override string slotID => StateEffectSlotType.eRunAnimation;

    /// <summary>Puts the creature in the list's pose, without a trigger, and runs the list's animation.</summary>
    public static void ApplyAnimation(Creature creature, IReadOnlyList<int> args0)
    {
        creature.SetAnimationPose(args0[1], trigger: false);
        creature.RunAnimator(args0[0], false, 1f);
    }

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        LastPose = c.CurrentAnimationPose;
        ApplyAnimation(c, args0);
    }

    public override StateUpdateFlag OnUpdate() => StateUpdateFlag.eDeleteSelf;

    public override void OnStop()
    {
        bool isStillPlaying = mCreature.CurrentAnimationID == args0[0];
        mCreature.SetAnimationPose(LastPose, trigger: !isStillPlaying);
        if (isStillPlaying)
            mCreature.RunAnimator(args0[2], true, 1f);
        base.OnStop();
    }
}
