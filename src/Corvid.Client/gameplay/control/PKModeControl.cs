using ConfigData;
using GameLogic;
using static ConfigData.EntityDefines;

namespace GameState;

/// <summary>Keeps the main player's PK mode, and gives the other players the camps that follow from it.</summary>
public static class PKModeControl
{
    private static ePKMode s_mode;

    static PKModeControl() => Engine.Stopped += static () => s_mode = ePKMode.fpPeaceful;

    /// <summary>Answers the main player's own camp, which is always the friendly one.</summary>
    public static int MainPlayerChangePkMode(ePKMode mode)
    {
        s_mode = mode;
        foreach (Creature creature in EntityManager.Instance.Entities.Values)
        {
            if (
                creature is Avatar other
                && other.IsEntityOf(eEntityType.TYPE_OTHER_PLAYER)
                && CampOf(other) is { } camp
            )
                other.SetCampValue(camp);
        }
        return CampPlayerFriendlyValue;
    }

    public static int GetCampType(Avatar target) =>
        PlayerAvatarControl.HasPlayer && CampOf(target) is { } camp ? camp : CampPlayerFoeValue;

    /// <summary>Null when the mode compares with the main player and there is none.</summary>
    private static int? CampOf(Avatar other) =>
        (s_mode, PlayerAvatarControl.PlayerAvatar.OrNull()) switch
        {
            (ePKMode.fpPeaceful, _) => CampPlayerFriendlyValue,
            (ePKMode.fpGoodEvil, _) => NeutralIf(!IsGrayName(other) && !IsRedName(other)),
            (ePKMode.fpTeam, { } player) => NeutralIf(IsSameTeam(player, other)),
            (ePKMode.fpGuild, { } player) => NeutralIf(IsSameGuild(player, other) || IsSameTeam(player, other)),
            (ePKMode.fpServer, { } player) => NeutralIf(IsSameServer(player, other)),
            (ePKMode.fpStandPoint, { } player) => NeutralIf(IsSameStandPoint(player, other)),
            (ePKMode.fpTeam or ePKMode.fpGuild or ePKMode.fpServer or ePKMode.fpStandPoint, _) => null,
            _ => CampPlayerFoeValue,
        };

    private static int NeutralIf(bool isSpared) => isSpared ? CampNeutralValue : CampPlayerFoeValue;
}
