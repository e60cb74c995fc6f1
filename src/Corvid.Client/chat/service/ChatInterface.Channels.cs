/*
 * Routes chat lines into bounded buffers, one per tab, and on to the registered handlers.
 * BuildBuffers makes the buffers from the channel settings and has to run first, since until then
 * a line finds none to go into. HandleSystemMessage and HandelChatPublicMessage each hold the
 * pooled line, store it through Buffer and then call handlers. A notice goes to the whole list of
 * system handlers, a player's line only to those that OfferToHandlers picks by their present tab.
 */
using Common;
using GameLogic.GUI;

namespace Framework;

// The channel buffers, and the way of a line into them and on to the handlers.
public sealed partial class ChatInterface
{
    private const int AllBufferLength = 50;

    /// <summary>
    /// Keyed by the tab's own number, with the combined tab under All.
    /// </summary>
    private readonly Dictionary<int, VisiableChatChannel> mChatMessageBuffer = [];
    /// <summary>
    /// Keyed by the channel a line comes in on, and holding the same buffer objects. If tabs 1 and
    /// 5 both accept channel 5, key 5 lists both.
    /// </summary>
    private readonly Dictionary<int, List<VisiableChatChannel>> mVisibleChannelLookup = [];
    private readonly List<ChatHandlerBase> SystemMessageHandlers = [];
    private readonly List<ChatHandlerBase> ChatMessageHandlers = [];

    /// <summary>The channels in which a line came while there was no chat window.</summary>
    public Dictionary<int, bool> ChannelNewMessage { get; } = [];

    /// <summary>Builds the buffers from the settings. The scripts call it once.</summary>
    public static void Initialize() => Existing.BuildBuffers();

    /// <summary>
    /// Without a live service this does nothing, so the handler is not remembered for later. Adding
    /// one twice makes it receive each notice twice.
    /// </summary>
    public static void RegisterSystemMessageHandlers(ChatHandlerBase handler) =>
        Instance.OrNull()?.SystemMessageHandlers.Add(handler);

    public static void UnRegisterSystemMessageHandlers(ChatHandlerBase handler) =>
        Instance.OrNull()?.SystemMessageHandlers.Remove(handler);

    public static void RegisterChatMessageHandlers(ChatHandlerBase handler) =>
        Instance.OrNull()?.ChatMessageHandlers.Add(handler);

    public static void UnRegisterChatMessageHandlers(ChatHandlerBase handler) =>
        Instance.OrNull()?.ChatMessageHandlers.Remove(handler);

    /// <summary>
    /// Gives the live list, not a copy, so it changes as lines arrive; null for a channel without a
    /// buffer.
    /// </summary>
    public RefList<ChatMessageBase>? GetPublicChatMessageList(int channel) =>
        mChatMessageBuffer.GetValueOrDefault(channel)?.GetMessageList();

    public void AddChatMessageList(int channel, ChatMessageBase message) =>
        mChatMessageBuffer.GetValueOrDefault(channel)?.Enqueue(message);

    public void LocalSystemMessage(byte level, byte type, string text, int channel) =>
        HandleSystemMessage(level, type, text, channel);

    public void HandleSystemMessage(byte level, byte type, string text, int channel)
    {
        // The level is a minimum, and a player exactly at it still gets the notice.
        if (
            !LocalSpeaker.Exists
            || LocalSpeaker.Level < level
            || !NoticeTypeDic.TryGetValue(type, out NoticeType? notice)
        )
            return;
        // The dialog bit wins over the others: with Pos 0x30, 0x30 & 0x10 is not zero, so no line
        // is made although the chat bit is set too.
        if ((notice.Pos & NoticeType.DialogBit) != 0)
        {
            mLuaMethodTable?.Call((int)eChatLuaTableEvents.OnShowDialog, notice.Pos, text);
            return;
        }

        SystemMessage line = NewSystemLine(notice, text);
        using var hold = new Hold(line);
        if (IsShowPosChat(notice.Pos))
        {
            if (mVisibleChannelLookup.ContainsKey(channel))
                Buffer(line, channel);
            else
                // A refusal may quote the player's own line, a whisper among them, so the words stay out of the log.
                EngineLog.Error(
                    $"[chat] chat message goes nowhere {ChatChannels.System} (notice type {type}, {text.Length} characters)"
                );
        }

        // A handler may call the scripts, which may close its window.
        using var handlers = new ScratchList<ChatHandlerBase>();
        handlers.Items.AddRange(SystemMessageHandlers);
        foreach (ChatHandlerBase handler in handlers.Items)
            Guard.Invoke(handler, line, static (handler, line) => handler.OnRecvSystemMessage(line, handler.Name));
    }

    public void HandelChatPublicMessage(ChatStruct line)
    {
        using var hold = new Hold(line);
        Buffer(line, line.channelID);
        bool isTaken = OfferToHandlers(line, line.channelID);
        if (ChatWindow.HasInstance)
        {
            // A taken line still marks its channel if the window is on another tab: with tab 1
            // collecting channel 5, a line of 5 is shown there and marks 5.
            if (!isTaken || ChatWindow.Instance.CurrentChannel != line.channelID)
                ChatWindow.Instance.SetChannelMarker(line.channelID, true);
        }
        else if (!LocalSpeaker.Is(line.actorInfo))
        {
            ChannelNewMessage[line.channelID] = true;
        }
    }

    private void BuildBuffers()
    {
        var all = new VisiableChatChannel { ChannelID = ChatChannels.All, MaxBuf = AllBufferLength };
        foreach ((int channel, ChatSettings.Chat_requirement rules) in ChatSettings.GetChatSettings().channel_settings)
        {
            // A channel that accepts nothing gets no buffer and no new-message entry.
            if (rules.recv_channel.Count == 0)
                continue;

            var buffer = new VisiableChatChannel
            {
                ChannelID = channel,
                AcceptChannels = rules.recv_channel,
                MaxBuf = rules.maxBuf,
            };
            // Add throws on a key already present, so the buffers can be built only once.
            mChatMessageBuffer.Add(channel, buffer);
            ChannelNewMessage[channel] = false;
            if (channel is ChatChannels.Private or ChatChannels.Vip)
                MaxPrivateChatBuf = rules.maxBuf;
            foreach (int accepted in buffer.AcceptChannels)
            {
                mVisibleChannelLookup.TryAdd(accepted, []);
                mVisibleChannelLookup[accepted].Add(buffer);
            }
            all.AcceptChannels.Add(channel);
        }
        mChatMessageBuffer.Add(ChatChannels.All, all);
    }

    private void Buffer(ChatMessageBase line, int channel)
    {
        if (mVisibleChannelLookup.TryGetValue(channel, out List<VisiableChatChannel>? buffers))
        {
            foreach (VisiableChatChannel buffer in buffers)
                buffer.Enqueue(line);
        }
        // Outside the loop, so the combined tab gets the line once, however many tabs took it,
        // even none.
        AddChatMessageList(ChatChannels.All, line);
    }

    /// <summary>Passes a line to the handlers whose present tab collects the channel; false when there is none.</summary>
    private bool OfferToHandlers(ChatStruct line, int channel)
    {
        // The takers are gathered before any is called, because a handler that unregisters during
        // its call would break a loop over the registered list.
        using var takers = new ScratchList<ChatHandlerBase>();
        foreach (ChatHandlerBase handler in ChatMessageHandlers)
        {
            if (
                mChatMessageBuffer.TryGetValue(handler.CurrentChannel, out VisiableChatChannel? buffer)
                && buffer.AcceptChannels.Contains(channel)
            )
                takers.Items.Add(handler);
        }
        foreach (ChatHandlerBase handler in takers.Items)
            Guard.Invoke(handler, line, static (handler, line) => handler.OnRecvChatMessage(line, handler.Name));
        return takers.Items.Count > 0;
    }
}
