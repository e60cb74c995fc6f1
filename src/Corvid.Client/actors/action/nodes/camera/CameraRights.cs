using ConfigData;
using GameLogic;
using GameState;

namespace ActionSystem;

/// <summary>Decides whose trees may move the player's camera.</summary>
internal static class CameraRights
{
    public static bool Allow(Creature? creature, bool onlyMainPlayer, bool onlyPlayerPet)
    {
        if (!creature.IsAlive())
            return false;
        if (onlyMainPlayer)
            return ReferenceEquals(creature, PlayerAvatarControl.playerAvatar);

        // The flag does the opposite of its name, and tree files rely on that.
        return onlyPlayerPet ? creature.EntityType != eEntityType.TYPE_PLAYER_PET : creature.SupportCameraAction;
    }
}
