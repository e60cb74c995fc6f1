using GameCore;

namespace ActionSystem;

/// <summary>Stops a sound by its handle, or the one that all trees share.</summary>
[Node(ActionType.StopSoundEffect)]
public sealed class StopSoundEffectAction : Action
{
    public bool UseGameSharedSound;

    public Slot<int> HandleId => new(this, 0);

    protected override void OnStart()
    {
        int handle = UseGameSharedSound ? SoundManager.sGameSharedHandleId : HandleId.Value;
        if (UseGameSharedSound)
            SoundManager.sGameSharedHandleId = 0;
        if (handle > 0)
            SoundManager.Instance.StopEffect(handle);
    }
}
