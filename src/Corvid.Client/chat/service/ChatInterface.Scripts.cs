/*
 * Passes chat events to a Lua table and remembers the sender last clicked. BindLua looks the table
 * up by name and stores its wrapper in the chat instance; the event methods then call it with an
 * eChatLuaTableEvents value and plain arguments. The static ones reach it through Scripts, which
 * yields null without an instance or a bound table, so the call is skipped.
 */
using Lua;

namespace Framework;

// The scripts' chat table. While none is bound, its events go unheard.
public sealed partial class ChatInterface
{
    private LuaMethodTable? mLuaMethodTable;
    private ChatActorInfo? _focus;

    /// <summary>The sender whose head icon was clicked last.</summary>
    public ChatActorInfo? FocusChatStruct
    {
        get => _focus;
        private set => CountedField.Set(ref _focus, value);
    }

    /// <summary>
    /// Stays 0 until a click arrives while a script table is bound.
    /// </summary>
    public uint LastClickActorStructID => _focus?.actorID ?? 0;

    private static LuaMethodTable? Scripts => Instance.OrNull()?.mLuaMethodTable;

    public static void BindLua(string tableName)
    {
        // Runs before the lookup, so a name that finds no table leaves none bound.
        UnBindLua();
        if (LuaHost.MainState?.GetTable(tableName) is not { } table)
            return;

        var methods = new LuaMethodTable(table, Enum.GetValues<eChatLuaTableEvents>().Length);
        methods.SetMethods<eChatLuaTableEvents>();
        Existing.mLuaMethodTable = methods;
    }

    public static void UnBindLua()
    {
        // Must precede the clearing below: Scripts reads that same field, and would give null with
        // nothing disposed.
        Scripts?.Dispose();
        Instance.OrNull()?.mLuaMethodTable = null;
    }

    public static void OnActorClickEvent(ChatStruct? line)
    {
        if (Scripts is not { } scripts || line?.actorInfo is not { } actor)
            return;

        // Set before the call, so a handler that reads the focus already gets this sender.
        Existing.FocusChatStruct = actor;
        scripts.Call(
            (int)eChatLuaTableEvents.OnActorClick,
            actor.actorName,
            actor.actorID,
            actor.actorlevel,
            actor.icon,
            actor.serverID
        );
    }

    /// <param name="which">The name of the text's object.</param>
    public static void OnHRefClickEvent(string which, float x, float y, string name, string value, GameObject source) =>
        Scripts?.Call((int)eChatLuaTableEvents.OnHRefClick, x, y, which, name, value, source);

    public static void OpenChatWin() => Scripts?.Call((int)eChatLuaTableEvents.OpenChatWin);

    /// <summary>Lets the scripts decorate a box that has just been filled.</summary>
    public void _OnChatBoxSetMessageData(GameObject box) =>
        mLuaMethodTable?.Call((int)eChatLuaTableEvents.OnChatBoxSetMessageData, box);

    internal void ShowXiaoXiTongZhi2(LianXiRenItem contact) =>
        mLuaMethodTable?.Call(
            (int)eChatLuaTableEvents.ShowXiaoXiTongZhi2,
            contact.ActorId,
            contact.Name,
            contact.Icon,
            (int)contact.Job,
            (ushort)contact.Level
        );

    /// <summary>
    /// RefreshTongZhi comes here when no contact has unread lines and chatwinIsHide is false, or
    /// when there are no contacts.
    /// </summary>
    private void HideXiapXiTongZhi2() => mLuaMethodTable?.Call((int)eChatLuaTableEvents.HideXiapXiTongZhi2);
}
