/*
 * Works out the camp of other players from one stored mode. MainPlayerChangePkMode stores the mode
 * and updates the other players at once, while GetCampType works out the camp of a single avatar
 * and leaves it to the caller to apply. Both share the same rule methods but have a switch of
 * their own, so a new mode needs a case in each, or it falls through to foe. For other players,
 * peaceful mode gives the friendly camp, and the rule methods give neutral or foe.
 */
using ConfigData;
using GameLogic;
using static ConfigData.EntityDefines;

namespace GameState;

/// <summary>Keeps the main player's PK mode, and gives the other players the camps that follow from it.</summary>
public static class PKModeControl
{
    private static ePKMode _mainPlayerPKMode;

    static PKModeControl() => Engine.Stopped += static () => _mainPlayerPKMode = ePKMode.fpPeaceful;

    /// <summary>Answers the main player's own camp, which is always the friendly one.</summary>
    public static int MainPlayerChangePkMode(ePKMode mode)
    {
        // Stored before the camps are handed out, so that a GetCampType call made during the
        // update goes by the new mode.
        _mainPlayerPKMode = mode;
        switch (mode)
        {
            case ePKMode.fpPeaceful:
                SetOtherPlayerCamp(CampPlayerFriendlyValue);
                break;
            case ePKMode.fpTeam:
                SetTeamModeOhterPlayerCamp();
                break;
            case ePKMode.fpGuild:
                SetGuildModeOtherPlayerCamp();
                break;
            case ePKMode.fpGoodEvil:
                SetGoodAndEvilOtherPlayerCamp();
                break;
            case ePKMode.fpServer:
                SetServerOtherPlayerCamp();
                break;
            case ePKMode.fpStandPoint:
                SetStandPointOtherPlayerCamp();
                break;
            // A mode without a case turns the other players into foes, in step with the last arm
            // of GetCampType.
            default:
                SetOtherPlayerCamp(CampPlayerFoeValue);
                break;
        }
        return CampPlayerFriendlyValue;
    }

    /// <summary>
    /// The check for a main player comes before the mode, so without one the answer is foe even in
    /// peaceful mode.
    /// </summary>
    public static int GetCampType(Avatar target) =>
        PlayerAvatarControl.PlayerAvatar.OrNull() is not { } player
            ? CampPlayerFoeValue
            : _mainPlayerPKMode switch
            {
                ePKMode.fpPeaceful => CampPlayerFriendlyValue,
                ePKMode.fpTeam => TeamCamp(player, target),
                ePKMode.fpGuild => GuildCamp(player, target),
                ePKMode.fpGoodEvil => GoodAndEvilCamp(target),
                ePKMode.fpServer => ServerCamp(player, target),
                ePKMode.fpStandPoint => StandPointCamp(player, target),
                _ => CampPlayerFoeValue,
            };

    private static void SetOtherPlayerCamp(int camp)
    {
        foreach (Avatar other in OtherPlayers())
            other.SetCampValue(camp);
    }

    private static void SetTeamModeOhterPlayerCamp() => SetCampsAgainstPlayer(TeamCamp);

    private static void SetGuildModeOtherPlayerCamp() => SetCampsAgainstPlayer(GuildCamp);

    /// <summary>
    /// This rule looks at the other player alone, so it does not go through SetCampsAgainstPlayer
    /// and also works when there is no main player.
    /// </summary>
    private static void SetGoodAndEvilOtherPlayerCamp()
    {
        foreach (Avatar other in OtherPlayers())
            other.SetCampValue(GoodAndEvilCamp(other));
    }

    private static void SetServerOtherPlayerCamp() => SetCampsAgainstPlayer(ServerCamp);

    private static void SetStandPointOtherPlayerCamp() => SetCampsAgainstPlayer(StandPointCamp);

    // Each of the other players takes the camp that a rule gives it against the local player, when there is one.
    private static void SetCampsAgainstPlayer(Func<Avatar, Avatar, int> camp)
    {
        // With nobody to compare against, the others keep the camps they have.
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is not { } player)
            return;
        foreach (Avatar other in OtherPlayers())
            other.SetCampValue(camp(player, other));
    }

    private static int TeamCamp(Avatar player, Avatar other) => NeutralIf(IsSameTeam(player, other));

    /// <summary>
    /// Teammates are spared as well, so a team member from another guild is neutral here and not a
    /// foe.
    /// </summary>
    private static int GuildCamp(Avatar player, Avatar other) =>
        NeutralIf(IsSameGuild(player, other) || IsSameTeam(player, other));

    /// <summary>
    /// Either name colour is enough to make a foe: a red name that is not gray fails the second
    /// test and gets CampPlayerFoeValue.
    /// </summary>
    private static int GoodAndEvilCamp(Avatar other) => NeutralIf(!IsGrayName(other) && !IsRedName(other));

    private static int ServerCamp(Avatar player, Avatar other) => NeutralIf(IsSameServer(player, other));

    private static int StandPointCamp(Avatar player, Avatar other) => NeutralIf(IsSameStandPoint(player, other));

    private static int NeutralIf(bool isSpared) => isSpared ? CampNeutralValue : CampPlayerFoeValue;

    /// <summary>
    /// Yields players while the entities are still being enumerated, so the callers' loop bodies
    /// run in the middle of that and should not add or remove entities.
    /// </summary>
    private static IEnumerable<Avatar> OtherPlayers()
    {
        foreach (Creature creature in EntityManager.Instance.Entities.Values)
        {
            if (creature is Avatar other && other.IsEntityOf(eEntityType.TYPE_OTHER_PLAYER))
                yield return other;
        }
    }
}
