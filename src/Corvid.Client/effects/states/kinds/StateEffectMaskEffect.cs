using GameLogic;

namespace GameState.Effect;

/// <summary>Hides the effects in other slots while its buff lasts.</summary>
public sealed class StateEffectMaskEffect(IReadOnlyList<int> maskSlots, bool exceptSelf) : StateEffectBase
{
    public IReadOnlyList<int> MaskSlots = maskSlots;

    /// <summary>Whether the slots that hold this buff's own state effects are spared.</summary>
    public bool ExceptSelf = exceptSelf;

    public override string slotID => StateEffectSlotType.eMaskEffect;

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        c.stateEffect.SetMaskState(MaskSlots, ExceptSelf ? m_handle : -1);
    }

    public override void OnStop()
    {
        mCreature.stateEffect.ClearMaskState();
        base.OnStop();
    }
}
