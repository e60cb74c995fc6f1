/*
 * Turns two kinds of server packet into floating text over creatures. The short-text handler maps
 * a byte to a text kind. The damage handler finds both creatures by handle, applies the loss to
 * the target and lets the main player react to its attacker. Only then does it decide whether a
 * number is shown, so hiding numbers never skips the damage itself. The display list filters which
 * other creatures show numbers, and damage strings come from a bounded cache.
 */
using ConfigData;
using Framework;
using GameLogic;
using Helpers;
using NetWorkUnit;
using Protocols;
using static GameState.GameplayHelpers;

namespace GameState;

// Damage, healing and the short texts that float over creatures.
public sealed partial class SkillControl
{
    private const int HealingText = 2;
    /// <summary>
    /// These three pick the group for GetSkillDamagePrefab; they are not floating-text kinds like
    /// HealingText, which goes straight to the HUD.
    /// </summary>
    private const int DamageOnPlayer = -1;
    private const int DamageByOthers = 0;
    private const int DamageByPet = 1;

    /// <summary>The floating-text kind of each of the server's short texts.</summary>
    private static readonly int[] ShortTexts = [5, 4, 6, 7, 3, 9];

    /// <summary>The kinds of entity whose damage is shown as numbers, besides the main player. The scripts change it.</summary>
    public static readonly List<eEntityType> ShowDamgeTypeList =
    [
        eEntityType.TYPE_OTHER_PLAYER,
        eEntityType.TYPE_MONSTER,
        eEntityType.TYPE_HUMAN_MONSTER,
    ];

    public static bool AddShowDamegeType(eEntityType type)
    {
        if (!ShowDamgeTypeList.Contains(type))
            ShowDamgeTypeList.Add(type);
        return true;
    }

    /// <returns>Whether the kind was shown.</returns>
    public static bool RemoveShowDamgeType(eEntityType type) => ShowDamgeTypeList.Remove(type);

    private static void Recv_SkillText(NetPacket packet)
    {
        Protocol_5.Protocol_6_recv(packet, out long handle, out byte kind);
        // The length check comes before the array is read, so a kind of 6 or more is dropped; kind
        // 2 gives text 6.
        if (!IgnoresPackets && kind < ShortTexts.Length && FindCreature(handle) is { } creature)
            HUDHelpers.SimpleFloatTextEntity(ShortTexts[kind], creature, "", Vector3.Zero, 0);
    }

    /// <summary>
    /// A positive value is healing; zero or below is damage.
    /// </summary>
    private static void Recv_SkillDamage(NetPacket packet)
    {
        Protocol_5.Protocol_7_recv(
            packet,
            out long attackerHandle,
            out long targetHandle,
            out int value,
            out byte kind
        );
        if (FindCreature(targetHandle) is not { } target)
            return;
        Creature? attacker = FindCreature(attackerHandle);
        // Without a living attacker there is no position to measure from, so a fixed direction
        // stands in.
        Vector3 direction = attacker.IsAlive()
            ? (target.Transform.Position - attacker.Transform.Position).Normalized
            : Vector3.One;
        target.MarkDisplayHP();
        if (value > 0)
        {
            if (!IgnoresPackets && target is PlayerAvatar)
                HUDHelpers.SimpleFloatTextEntity(HealingText, target, $"+{value}", direction, 0);
            return;
        }

        // Runs even while IgnoresPackets is set, because that flag holds back only the texts here.
        target.OnRecvDamage(value);
        if (target is PlayerAvatar player && attacker.IsAlive())
            FaceUpTo(player, attacker);
        if (IgnoresPackets || (target is not PlayerAvatar && !ShowDamgeTypeList.Contains(target.EntityType)))
            return;
        // The player as target wins over the pet as attacker, so the order of the cases matters.
        int group =
            target is PlayerAvatar ? DamageOnPlayer
            : IsPlayerPet(attacker, attackerHandle) ? DamageByPet
            : DamageByOthers;
        if (skillJsonConfig.GetSkillDamagePrefab(group, kind) is { } display)
            HUDHelpers.SimpleFloatTextEntity(
                display.retNumber,
                target,
                DamageText(display.retString, -(long)value),
                direction,
                0
            );
    }

    // The same blow lands for the same amount again and again in a fight; its text is made once.
    private static readonly Dictionary<(string Prefix, long Amount), string> s_DamageTexts = [];
    /// <summary>
    /// At 1024 entries the next new pair empties the whole cache, which bounds its memory; texts
    /// are then rebuilt on demand.
    /// </summary>
    private const int MostDamageTexts = 1024;

    /// <summary>
    /// The caller negates the value as a long, so even int.MinValue has a positive amount. A value
    /// of -250 with a null prefix gives "250".
    /// </summary>
    private static string DamageText(string? prefix, long amount)
    {
        prefix ??= "";
        if (!s_DamageTexts.TryGetValue((prefix, amount), out string? text))
        {
            if (s_DamageTexts.Count >= MostDamageTexts)
                s_DamageTexts.Clear();
            s_DamageTexts[(prefix, amount)] = text = $"{prefix}{amount}";
        }
        return text;
    }

    /// <summary>A blow can land after its attacker has left the scene; the scene's history then tells what it was.</summary>
    private static bool IsPlayerPet(Creature? attacker, long attackerHandle) =>
        attacker.IsAlive()
            ? attacker.IsEntityOf(eEntityType.TYPE_PLAYER_PET)
            : SceneHistory.Instance.OrNull()?.GetEntityHistoryEntityType(attackerHandle) == eEntityType.TYPE_PLAYER_PET;

    /// <summary>
    /// A living target is kept, so being hit never switches the player's aim; only another player
    /// as attacker is also marked and reported to the input.
    /// </summary>
    private static void FaceUpTo(PlayerAvatar player, Creature attacker)
    {
        if (!player.CurrentTarget.IsAlive())
            player.SetCurrentTarget(attacker, true);
        if (attacker is not OtherPlayer other)
            return;
        other.SetAttackeder(player);
        other.RefreshHUDCondition();
        PlayerInput.OnOtherPlayerAttack(other.Handle);
    }
}
