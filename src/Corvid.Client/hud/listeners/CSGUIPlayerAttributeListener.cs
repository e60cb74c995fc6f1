using GameState;

namespace CSGUI;

/// <summary>Shows the attributes of the local player, who must be there by its first frame.</summary>
public sealed class CSGUIPlayerAttributeListener : CSGUIEntityAttributeListenerBase
{
    public override void SetTarget(long handle) =>
        throw new NotImplementedException("This listener always follows the local player.");

    protected override void OnFirstFrame() => Follow(PlayerAvatarControl.PlayerAvatar);
}
