using ConfigData;
using GameCore;

namespace ActionSystem;

/// <summary>Plays a sound without a place. It never stops it, even one that loops.</summary>
[Node(ActionType.PlaySoundEffect)]
public sealed class PlaySoundEffectAction : Action
{
    public bool Loop;
    public int Priority;

    /// <summary>Replaces the one sound that all trees share.</summary>
    public bool UseGameSharedSound;

    private const int PlayerBonus = 100;
    private const int HighestPriority = 999;

    public Slot<int> SoundID => new(this, 0);

    /// <summary>Keeps every creature silent but the player and the player's pet.</summary>
    public Slot<bool> MaskWithoutPlayer => new(this, 1);

    protected override void OnStart()
    {
        eEntityType? kind = mCreature.OrNull()?.EntityType;
        if (MaskWithoutPlayer.Value && kind is not (eEntityType.TYPE_MAIN_PLAYER or eEntityType.TYPE_PLAYER_PET))
            return;

        if (UseGameSharedSound && SoundManager.sGameSharedHandleId > 0)
            SoundManager.Instance.StopEffect(SoundManager.sGameSharedHandleId);
        if (SoundID.Value <= 0)
            return;

        int priority =
            kind == eEntityType.TYPE_MAIN_PLAYER ? Math.Min(Priority + PlayerBonus, HighestPriority) : Priority;
        int handle = SoundManager.Instance.PlayEffect(SoundID.Value, Loop, priority);
        if (UseGameSharedSound)
            SoundManager.sGameSharedHandleId = handle;
    }
}
