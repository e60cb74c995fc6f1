using GameLogic;

namespace GameState.Effect;

/// <summary>Hides the effects in other slots while its buff lasts.</summary>
public sealed class StateEffectMaskEffect(IReadOnlyList<int> maskSlots, bool exceptSelf) : StateEffectBase
{
    public override string slotID => StateEffectSlotType.eMaskEffect;

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        c.stateEffect.SetMaskState(maskSlots, exceptSelf ? m_handle : -1);
    }

    public override void OnStop()
    {
        mCreature.stateEffect.ClearMaskState();
        base.OnStop();
    }
}
