using GameLogic;

namespace GameState.Effect;

/// <summary>Shows an icon, counted from 0, on the creature's name plate while its buff lasts.</summary>
public sealed class StateOverHeadIcon(int iconIndex) : StateEffectBase
{
    private const float UntilEnded = -1f;

    /// <summary>Counted from 0.</summary>
    public int overHeadIconIndex = iconIndex;

    public override string slotID => StateEffectSlotType.eOverheadIcon;

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        c.StartEmot(overHeadIconIndex, UntilEnded);
    }

    public override void OnStop()
    {
        mCreature.EndEmot(overHeadIconIndex);
        base.OnStop();
    }
}
