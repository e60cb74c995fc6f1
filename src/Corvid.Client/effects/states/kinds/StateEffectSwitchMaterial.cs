using GameLogic;

namespace GameState.Effect;

/// <summary>Puts other sets of the body's <see cref="MaterialSwitcher"/>s on while its buff lasts.</summary>
public sealed class StateEffectSwitchMaterial : StateEffectBase
{
    public StateEffectSwitchMaterial(IReadOnlyList<int> groups) => args0 = groups;

    public override string slotID => StateEffectSlotType.eStateEffectSwitchMaterial;

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        foreach (int group in args0)
            c.SwitchMaterial(group);
    }

    public override void OnStop()
    {
        for (int left = args0.Count; left > 0; left--)
            mCreature.RestoreMaterial();
        base.OnStop();
    }
}
