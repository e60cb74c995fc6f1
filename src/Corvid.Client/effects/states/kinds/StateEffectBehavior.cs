using GameLogic;

namespace GameState.Effect;

/// <summary>Has the creature run a behaviour once, as its buff begins.</summary>
public sealed class StateEffectBehavior(int behaviorID) : StateEffectBase
{
    public int mBehaviorID = behaviorID;

    public override string slotID => StateEffectSlotType.eBehavior;

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        c.CommandAny(mBehaviorID, priority: 0);
    }
}
