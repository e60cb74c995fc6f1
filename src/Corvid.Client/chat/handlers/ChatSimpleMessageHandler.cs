/*
 * Turns chat lines and system notices into boxes of a list, with separate rules for the bottom
 * panel and the chat window. The chat service calls the two receive methods, which lead to
 * OnRecvAnyMessage; it picks the rules by the handler's name, asks whether the line may show, and
 * then chooses a template or builds the notice's text. The scroll hold, the count of new lines and
 * the last counted id are static, so all handlers share them until the engine stops.
 */
using CSGUI;
using GameLogic.GUI;

namespace Framework;

/// <summary>
/// Appends lines to a chat box list. On an object whose name holds "BottomPanel" it is the bottom panel's handler, and otherwise
/// the chat window's.
/// </summary>
public class ChatSimpleMessageHandler : ChatHandlerBase
{
    protected const int SystemTemplate = 0;

    private const int OthersTemplate = 1;
    private const int OwnTemplate = 2;

    public CSGUIChatBoxList? ChatBoxList;

    /// <summary>By channel, the id of the last line shown, so that a replay takes up after it.</summary>
    protected readonly Dictionary<int, uint> mLastDisplayedMessage = [];

    /// <summary>
    /// Static state can outlive a run of the engine within one process, so it is put back to its
    /// defaults when the engine stops.
    /// </summary>
    static ChatSimpleMessageHandler() =>
        Engine.Stopped += () =>
            (IsNotAppendChatBox, NewMessageNum, LastMsgId, _ShowNoticeTypeName) = (false, 0, 0, DefaultLabels());

    /// <summary>Set while the reader has scrolled the window back, so that new lines are counted instead of shown.</summary>
    public static bool IsNotAppendChatBox { get; set; }
    public static int NewMessageNum { get; private set; }

    /// <summary>The bottom panel's label for each title of a notice.</summary>
    public static Dictionary<int, string> _ShowNoticeTypeName { get; private set; } = DefaultLabels();

    /// <summary>
    /// The highest id counted so far, so that a line which reaches several handlers, or is
    /// replayed, is counted once.
    /// </summary>
    private static uint LastMsgId { get; set; }

    public static bool IsBottomPanel(string? handlerName) => handlerName?.Contains("BottomPanel") == true;

    public override void OnRecvSystemMessage(SystemMessage line, string handlerName)
    {
        if (ChatInterface.IsShowPosChat(line.show_pos))
            OnRecvAnyMessage(line, handlerName);
    }

    public override void OnRecvChatMessage(ChatStruct line, string handlerName) => OnRecvAnyMessage(line, handlerName);

    protected void OnRecvAnyMessage(ChatMessageBase line, string handlerName)
    {
        bool isBottomPanel = IsBottomPanel(handlerName);
        // The test for a live list comes first because WindowShows has side effects: it may count
        // the line or end the scroll hold.
        if (!ChatBoxList.IsAlive() || !(isBottomPanel ? BottomPanelShows(line) : WindowShows(line)))
            return;

        if (line is ChatStruct chat)
        {
            // Queued only after the panel's channel filter has passed, and not for the window, so
            // a line shown in both is queued once from here.
            if (isBottomPanel)
                ChatInterface.QueueForAutoPlay(chat);
            ChatBoxList.OnRecvPlayerMessage(LocalSpeaker.Is(chat.actorInfo) ? OwnTemplate : OthersTemplate, chat);
        }
        else if (line is SystemMessage notice)
        {
            if ((isBottomPanel ? BottomPanelText(notice) : WindowText(notice)) is not { } text)
                return;

            CSGUIChatBoxBase? box = ChatBoxList.OnRecvSystemMessage(SystemTemplate, "", handlerName, text);
            if (!isBottomPanel)
                SetSysMsgChannelIcon(box, notice);
        }
    }

    /// <summary>
    /// Each registration here needs its counterpart in unregEvent, or a disabled handler would go
    /// on receiving lines.
    /// </summary>
    protected override void regEvent()
    {
        ChatInterface.RegisterSystemMessageHandlers(this);
        ChatInterface.RegisterChatMessageHandlers(this);
    }

    protected override void unregEvent()
    {
        ChatInterface.UnRegisterSystemMessageHandlers(this);
        ChatInterface.UnRegisterChatMessageHandlers(this);
    }

    /// <summary>
    /// Builds a new dictionary on each call, so changes to the public label table do not reach the
    /// defaults used for the system tab.
    /// </summary>
    private static Dictionary<int, string> DefaultLabels() =>
        new() { [NoticeType.SystemTitle] = "系", [NoticeType.TipTitle] = "提" };

    private static int? TitleOf(SystemMessage notice) =>
        ChatInterface.NoticeTypeDic.GetValueOrDefault(notice.type)?.Title;

    /// <summary>
    /// A notice is judged by the setting of the system channel, and is kept out if its kind has no
    /// known title or is a tip. A channel without a setting is not shown.
    /// </summary>
    private static bool BottomPanelShows(ChatMessageBase line)
    {
        (int channel, bool isKeptOut) = line switch
        {
            ChatStruct chat => (chat.channelID, chat.actorInfo.IsGuangBo),
            _ => (ChatChannels.System, TitleOf((SystemMessage)line) is null or NoticeType.TipTitle),
        };
        return !isKeptOut && ChatInterface.ButtomChanelSetDic.GetValueOrDefault(channel) is { IsShow: true };
    }

    private static bool WindowShows(ChatMessageBase line)
    {
        if (!ChatWindow.HasInstance)
            return false;

        ChatWindow window = ChatWindow.Instance;
        // The hold lasts only while the content is taller than the view. If it fits, or there is
        // no content, there is nothing to scroll back through, so the hold and the count are
        // cleared and the line shows.
        if (
            !IsNotAppendChatBox
            || !(window.ScrollContent.OrNull()?.Rect.Height > CSGUIChatBoxList.ChatWinScrollViewSize)
        )
        {
            (IsNotAppendChatBox, NewMessageNum) = (false, 0);
            return true;
        }

        if (line is ChatStruct && line.id > LastMsgId)
        {
            LastMsgId = line.id;
            window.SetNewMessageNum(++NewMessageNum);
        }
        return false;
    }

    /// <summary>
    /// While the window is on the system tab the default labels apply, with a fallback for an
    /// unknown title. On other tabs a title without a label gives null, and the caller drops the
    /// notice.
    /// </summary>
    private static string? BottomPanelText(SystemMessage notice)
    {
        int title = TitleOf(notice) ?? 0;
        string? label =
            ChatWindow.Instance.OrNull()?.CurrentChannel == ChatChannels.System
                ? DefaultLabels().GetValueOrDefault(title, "未知")
                : _ShowNoticeTypeName.GetValueOrDefault(title);
        return label is null ? null : ChatMarkup.ChannelLabel(label) + notice.msg;
    }

    /// <summary>Notices show in two tabs only, but for the refusal, which stands where the player tried to write.</summary>
    private static string? WindowText(SystemMessage notice) =>
        ChatWindow.Instance.OrNull()?.CurrentChannel is ChatChannels.System or ChatChannels.All
        || notice.msg.Contains(ChatInterface.LowLevelRefusal)
            ? notice.msg
            : null;

    /// <summary>
    /// Boxes of another type, or null, are left alone. A notice of type 0 gets the system icon even
    /// if its title is a tip.
    /// </summary>
    private static void SetSysMsgChannelIcon(CSGUIChatBoxBase? box, SystemMessage notice)
    {
        if (box is not CSGUIChatBoxSimple simple)
            return;

        if (notice.type != 0 && TitleOf(notice) == NoticeType.TipTitle)
            simple.SetChannelTiShi();
        else
            simple.SetChannelSys();
    }
}
