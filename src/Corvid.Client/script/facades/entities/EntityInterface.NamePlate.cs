/*
 * Controls what is drawn on a creature's name plate for scripts: names, titles, icons, chat,
 * countdowns and the health bar. Each call finds the creature by id and forwards to it, and the
 * creature owns the plate. With one exception an unknown id throws;
 * Creature_IsChatDialogueAvailable logs it and answers false. Creature_SetMonDelayTime is stricter
 * than its neighbours and also throws when there is no plate.
 */
using Framework;
using GameLogic;

namespace Lua;

// The name plate. Most of these make the plate when the creature has none yet.
public static partial class EntityInterface
{
    public static void Creature_SetHUDPrefabIndex(int id, int index) => Find(id).SetHUDPrefabIndex(index);

    /// <summary>
    /// The result can be null, so the script has to test it before use.
    /// </summary>
    public static HUDComponent? Creature_GetHudNode(int id) => Find(id).GetHudNode();

    public static void Creature_PreCreateHUD(int id) => Find(id).PreCreateHUD();

    public static void Creature_SetHUDName(int id, string? name, bool fadeout) => Find(id).SetHUDName(name, fadeout);

    public static void Creature_SetNameVisible(int id, bool active) => Find(id).SetNameVisible(active);

    public static void Creature_SetHUDVisible(int id, bool flag) => Find(id).SetHUDVisible(flag);

    public static void Creature_SetHUDActive(int id, int state) => Find(id).SetHUDActive(state);

    public static void Creature_SetTaskIcon(int id, int state) => Find(id).SetTaskIcon(state);

    public static void Creature_SetGuildName(int id, string? GuildName, string? GuildPos) =>
        Find(id).SetGuildName(GuildName, GuildPos);

    public static void Creature_SetHUDPrefix(int id, bool isShow, string? text) => Find(id).SetHUDPrefix(isShow, text);

    public static void Creature_SetTouXian(int id, bool isShow, string? str1, string? str2, string? str3) =>
        Find(id).SetTouXian(isShow, str1, str2, str3);

    public static void Creature_SetCountDown(int id, int value) => Find(id).SetCountDown(value);

    public static void Creature_SetMonDelayTime(int id, int seconds)
    {
        Creature creature = Find(id);
        // An unknown id has already thrown in Find, so this error means that the creature exists
        // but has no plate. An earlier call must have made one, because this function does not.
        if (!creature.HasHUD)
            throw new LuaException($"Creature_SetMonDelayTime creature has no name plate {id}");
        creature.SetMonDelayTime(seconds);
    }

    public static void Creature_AttachHUDSlot(int id, int slot, string? assetbundle, string? assetname) =>
        Find(id).AttachHUDSlot(slot, assetbundle, assetname);

    public static void Creature_AttachHUDSprite(int id, int slot, string? assetbundle, string? assetname) =>
        Find(id).AttachHUDSprite(slot, assetbundle, assetname);

    public static void Creature_StartEmot(int id, int icon, float duration) => Find(id).StartEmot(icon, duration);

    public static void Creature_EndEmot(int id, int icon) => Find(id).EndEmot(icon);

    public static void Creature_SetChat(int id, string? text) => Find(id).SetChat(text);

    public static void Creature_SetChatDialogue(int id, string? text, float time) =>
        Find(id).SetChatDialogue(text, time);

    public static void Creature_SetChatDialogueCoolTime(int id, float t) => Find(id).SetChatDialogueCoolTime(t);

    public static bool Creature_IsChatDialogue(int id) => Find(id).IsChatDialogue();

    public static bool Creature_IsChatDialogueCool(int id) => Find(id).isChatDialogueCool;

    /// <summary>
    /// Answers true only for a creature that exists, shows no chat dialogue and is not cooling down
    /// from one. The &amp;&amp; operators stop at the first false, so the creature is read only
    /// after FindOrLog has found it. The name given here replaces the one that the compiler would
    /// fill in, so a missing creature appears in the log under Creature_IsChatAble; search for that
    /// text when tracing such an entry.
    /// </summary>
    public static bool Creature_IsChatDialogueAvailable(int id) =>
        FindOrLog(id, out Creature? creature, "Creature_IsChatAble")
        && !creature.IsChatDialogue()
        && !creature.isChatDialogueCool;

    public static void Creature_ShowHPBar(int id, bool fadeout) => Find(id).ShowHPBar(fadeout);

    public static void Creature_HideHPBar(int id, bool fadeout) => Find(id).HideHPBar(fadeout);

    public static void Creature_SetupHUDDisplay(int id, bool fadeout) => Find(id).SetupHUDDisplay(fadeout);

    public static void Creature_HideHUDDisplay(int id, bool fadeout) => Find(id).HideHUDDisplay(fadeout);

    /// <summary>
    /// Both numbers are cast to the same enumeration, eHUD_DisplayFlag, the first for the name and
    /// the second for the health bar. The casts do not check them.
    /// </summary>
    public static void Creature_RefreshHUDDisplay(int id, int name_flag, int hp_flag) =>
        Find(id).RefreshHUDDisplay((eHUD_DisplayFlag)name_flag, (eHUD_DisplayFlag)hp_flag);

    public static void Creature_RefreshHUDCondition(int id) => Find(id).RefreshHUDCondition();

    public static void Creature_OnSelected(int id) => Find(id).OnSelected();

    public static void Creature_OnDeselected(int id) => Find(id).OnDeselected();
}
