using GameLogic;

namespace GameState.Effect;

/// <summary>Has the creature play other animations while its buff lasts. The list holds args0 of an id and its replacement.</summary>
public sealed class StateEffectReplaceAnimation : StateEffectBase
{
    private const int Idle = 0;
    private const int Move = 1;

    public StateEffectReplaceAnimation(IReadOnlyList<int> pairs) => args0 = pairs;

    public override string slotID => StateEffectSlotType.eReplaceAnimation;

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        for (int index = 0; index + 1 < args0.Count; index += 2)
            c.ReplaceAnimationID(args0[index], args0[index + 1]);
    }

    public override void OnStop()
    {
        bool hadIdle = false;
        bool hadMove = false;
        for (int index = 0; index < args0.Count; index += 2)
        {
            mCreature.RemoveAnimationID(args0[index]);
            hadIdle |= args0[index] == Idle;
            hadMove |= args0[index] == Move;
        }

        // A replacement that loops would play on until the next change of animation.
        if (hadMove || (hadIdle && !mCreature.IsMoving && mCreature.CurrentAnimationID <= Idle))
            mCreature.RunAnimator(mCreature.IsMoving ? Move : Idle, false, 1f);
        base.OnStop();
    }
}
