/*
 * Holds the lookup tables that scripts load into the chat service. Each table setter passes its
 * key array and a function of the index to Refill, which empties the table and writes it again, so
 * a call replaces the old entries rather than adding to them. Two setters fill tables owned by
 * other classes, and the black list is simply the array last given.
 */
using CSGUI;

namespace Framework;

// The tables that the scripts fill, each from arrays of one length.
public sealed partial class ChatInterface
{
    public const byte ttInvalidTmType = 0;
    public const byte ttHorse = 0;
    public const byte ttFixedMessage = 1;
    public const byte ttTipMessage = 2;
    public const byte ttSealMidMessage = 3;
    public const byte ttDialog = 4;
    public const byte ttChat = 5;
    public const byte ttExpMessage = 6;
    public const byte ttSealMessage = 7;

    public static Dictionary<int, NoticeType> NoticeTypeDic { get; set; } = [];
    public static Dictionary<int, ButtomChatPannelSetting> ButtomChanelSetDic { get; set; } = [];

    /// <summary>The rank badges, by the level at which each begins.</summary>
    public static Dictionary<int, ZongShiImageModel> ZongShiImage { get; set; } = [];

    /// <summary>The senders whose public lines are dropped, broadcasts apart.</summary>
    public static uint[]? BlackList { get; set; }

    /// <summary>
    /// A position outside 0 to 255 throws at the checked cast, when the table has already been
    /// emptied and the earlier entries written.
    /// </summary>
    public static void InitSysShowPos(int[] types, int[] titles, int[] poses) =>
        Refill(NoticeTypeDic, types, index => new NoticeType(types[index], titles[index], checked((byte)poses[index])));

    public static void InitButtomChanelSetDic(int[] channelids, int[] shows) =>
        Refill(ButtomChanelSetDic, channelids, index => new ButtomChatPannelSetting(
            channelids[index],
            shows[index] == 1
        ));

    public static void SetBottomChannelName(int[] channelids, string[] names) =>
        Refill(CSGUIChatBoxSimple._ChannelName, channelids, index => names[index]);

    public static void ChangeShowNoticeTypeName(int[] ids, string[] names) =>
        Refill(ChatSimpleMessageHandler._ShowNoticeTypeName, ids, index => names[index]);

    public static void SetZhongShiImage(int[] levels, int[] sprites, int[] subs) =>
        Refill(ZongShiImage, levels, index => new ZongShiImageModel(levels[index], sprites[index], subs[index]));

    public static void RefreshBlackList(uint[]? ids) => BlackList = ids;

    /// <summary>
    /// Tests one bit, so a position that has other bits set as well still counts.
    /// </summary>
    public static bool IsShowPosChat(int showPos) => (showPos & NoticeType.ChatBit) != 0;

    /// <summary>
    /// A repeated key keeps its last value: keys 3, 3 with names a, b leave only 3 as b. The
    /// setters read their other arrays at the key's index, so a shorter one throws part-way and
    /// leaves the table half filled.
    /// </summary>
    private static void Refill<T>(Dictionary<int, T> table, int[] keys, Func<int, T> valueAt)
    {
        table.Clear();
        for (int index = 0; index < keys.Length; index++)
            table[keys[index]] = valueAt(index);
    }

    /// <summary>A rank badge. Beside it, the level is shown less <paramref name="SubNum"/>.</summary>
    public sealed record ZongShiImageModel(int Level, int SpriteID, int SubNum);
}
