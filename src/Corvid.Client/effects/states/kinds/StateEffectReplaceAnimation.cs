using GameLogic;

namespace GameState.Effect;

/// <summary>Has the creature play other animations while its buff lasts. The list holds pairs of an id and its replacement.</summary>
public sealed class StateEffectReplaceAnimation(IReadOnlyList<int> pairs) : StateEffectBase
{
    private const int Idle = 0;
    private const int Move = 1;

    public override string slotID => StateEffectSlotType.eReplaceAnimation;

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        for (int index = 0; index + 1 < pairs.Count; index += 2)
            c.ReplaceAnimationID(pairs[index], pairs[index + 1]);
    }

    public override void OnStop()
    {
        bool hadIdle = false;
        bool hadMove = false;
        for (int index = 0; index < pairs.Count; index += 2)
        {
            mCreature.RemoveAnimationID(pairs[index]);
            hadIdle |= pairs[index] == Idle;
            hadMove |= pairs[index] == Move;
        }

        // A replacement that loops would play on until the next change of animation.
        if (hadMove || (hadIdle && !mCreature.IsMoving && mCreature.CurrentAnimationID <= Idle))
            mCreature.RunAnimator(mCreature.IsMoving ? Move : Idle, false, 1f);
        base.OnStop();
    }
}
