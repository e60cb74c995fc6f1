using EntityModule;
using GameLogic;

namespace GameState.Effect;

/// <summary>A creature's buff visuals and passing looks, each in a named slot. The creature updates it every frame.</summary>
public sealed partial class StateEffectManager : IEntityModule
{
    // Walked by index, since a state effect may run an action tree that adds a slot.
    private readonly OrderedDictionary<string, StateEffectSlot> mStateEffSlots = [];

    /// <summary>Set by <see cref="OnAwake"/>, which the creature calls as it makes the manager.</summary>
    private Creature mCreature = null!;

    public void OnRecycle() => ForEachSlot(static slot => slot.OnRemove());

    /// <summary>Only the creature is kept; whether it may flash when hit is decided per hit.</summary>
    public void OnAwake(Creature c, bool isEnableHitFlashEffect) => mCreature = c;

    public void OnUpdate()
    {
        for (int index = 0; index < mStateEffSlots.Count; index++)
            mStateEffSlots.GetAt(index).Value.OnUpdate();
    }

    /// <summary>With <paramref name="onlyNotRunning"/>, a missing or running slot gives null; without, a missing one is made.</summary>
    public StateEffectSlot? GetSlot(string id, bool onlyNotRunning) =>
        onlyNotRunning
            ? mStateEffSlots.GetValueOrDefault(id) is { IsRunning: false } idle
                ? idle
                : null
            : GetOrAddSlot(id);

    public bool IsEffestSlotRunning(string id) => mStateEffSlots.GetValueOrDefault(id) is { IsRunning: true };

    /// <summary>Starts a state effect in its slot, in place of what is there.</summary>
    public void EnableState(StateEffectBase efvalue) => GetOrAddSlot(efvalue.slotID).EnableState(mCreature, efvalue);

    /// <summary>Begins the exit of the named slot's state effect. The second argument changes nothing.</summary>
    public void DisableState(string eftype, bool replace = false) =>
        mStateEffSlots.GetValueOrDefault(eftype)?.DisableState();

    public void RestartEffect(string slotID, bool restartIfNotApplied) =>
        mStateEffSlots.GetValueOrDefault(slotID)?.RestartState(restartIfNotApplied);

    public void StopAllEffect() => ForEachSlot(static slot => slot.DisableState());

    /// <summary>Masks the listed slots and unmasks all others. A handle above 0 spares the slots of that buff.</summary>
    public void SetMaskState(IReadOnlyList<int> maskSlots, long exceptHandle) =>
        ForEachSlot(slot =>
            slot.IsMask = maskSlots.Contains(slot.SlotID) && (exceptHandle <= 0 || slot.Handle != exceptHandle)
        );

    public void ClearMaskState() => ForEachSlot(static slot => slot.IsMask = false);

    private StateEffectSlot GetOrAddSlot(string id)
    {
        if (!mStateEffSlots.TryGetValue(id, out StateEffectSlot? slot))
            mStateEffSlots.Add(id, slot = new StateEffectSlot());
        return slot;
    }

    private void ForEachSlot(Action<StateEffectSlot> action)
    {
        for (int index = 0; index < mStateEffSlots.Count; index++)
            action(mStateEffSlots.GetAt(index).Value);
    }
}
