/*
 * Fills the chat window's list from two sources, live lines and the chat service's stored lines of
 * the current channel. A switch of channel or the end of a pause sets a replay flag, and OnFrame
 * then walks the stored lines and passes on those with an id above the last one noted. Live lines
 * are skipped until the replay has run dry. Both paths meet in Show, which hands the line to the
 * base class to filter and draw.
 */
using Common;
using GameLogic.GUI;

namespace Framework;

/// <summary>The chat window's handler. After a switch of channel it replays that channel's lines, and it sends to it.</summary>
public sealed class ChatMessageHandler : ChatSimpleMessageHandler
{
    public const int TypedLine = 1;
    public const int VoiceLine = 2;

    /// <summary>The most lines that are replayed in one frame.</summary>
    public int ReadBufferPerUpdate = int.MaxValue;

    private bool mPause;
    private bool mReadingFromBuffer = true;

    public bool Pause
    {
        get => mPause;
        // Ending a pause starts a replay that takes up after the last noted id, while starting a
        // pause also stops a replay in progress.
        set => (mPause, mReadingFromBuffer) = (value, !value);
    }

    public void SetCurrentChannel(int channel)
    {
        CurrentChannel = channel;
        ChatBoxList.OrNull()?.Clear();
        mReadingFromBuffer = true;
        // With no id noted, the replay begins at the channel's first stored line, as the emptied
        // list needs.
        mLastDisplayedMessage.Clear();
    }

    /// <param name="type"><see cref="TypedLine"/>, or <see cref="VoiceLine"/> for the recording that has just ended.</param>
    public bool Req_SendAnyMessage(string text, int type, int voiceLength)
    {
        if (ChatInterface.Instance.OrNull() is not { } chat)
            return false;
        if (chat.RefuseLowLevel(CurrentChannel) is { } refusal)
        {
            ShowLowLevelRefusal(refusal);
            return false;
        }

        bool isPrivate = CurrentChannel == ChatChannels.Private;
        if (type == VoiceLine)
        {
            chat.StartVoiceHand(
                voiceLength,
                !isPrivate,
                CurrentChannel,
                isPrivate ? chat.CurrentPrivateChatTarget : null
            );
            return true;
        }
        return type == TypedLine
            && (
                isPrivate ? ChatInterface.Req_SendPrivateMsg(text) : Req_SendPublicMessage(CurrentChannel, text, false)
            );
    }

    public bool Req_SendPublicMessage(int channel, string text, bool needMoney) =>
        ChatInterface.Req_SendPublicMsg(channel, text, needMoney);

    public override void OnRecvSystemMessage(SystemMessage line, string handlerName)
    {
        if (ChatInterface.IsShowPosChat(line.show_pos))
            ShowLive(line, handlerName);
    }

    public override void OnRecvChatMessage(ChatStruct line, string handlerName)
    {
        // Another player's private line is not drawn live, unless its actor id equals the
        // service's; it only marks the private tab.
        if (
            line.channelID != ChatChannels.Private
            || LocalSpeaker.Is(line.actorInfo)
            || line.actorInfo.actorID == ChatInterface.Instance.OrNull()?.actorId
        )
            ShowLive(line, handlerName);
        else
            ChatWindow.Instance.OrNull()?.SetChannelMarker(ChatChannels.Private, true);
    }

    protected override void OnFrame()
    {
        if (Pause || !mReadingFromBuffer || ChatInterface.Instance.OrNull() is not { } chat)
            return;

        ChatBoxList.OrNull()?.CurrentChannel = CurrentChannel;
        RefList<ChatMessageBase>? lines =
            CurrentChannel == ChatChannels.Private
                ? chat.GetPrivateChatMessageList()
                : chat.GetPublicChatMessageList(CurrentChannel);
        int replayed = 0;
        for (int index = 0; index < lines?.Count && replayed < ReadBufferPerUpdate; index++)
        {
            if (lines[index].id <= mLastDisplayedMessage.GetValueOrDefault(CurrentChannel))
                continue;
            Show(lines[index], "");
            replayed++;
        }
        // Only a pass that finds nothing new ends the replay: three stored lines at a limit of two
        // take frames of 2, 1 and 0.
        mReadingFromBuffer = replayed > 0;
    }

    /// <summary>While a replay is due, the line is left to it.</summary>
    private void ShowLive(ChatMessageBase line, string handlerName)
    {
        if (!Pause && !mReadingFromBuffer)
            Show(line, handlerName);
    }

    private void Show(ChatMessageBase line, string handlerName)
    {
        // The id is filed under the channel on display, not the line's own. A line that the base
        // class then withholds still counts as displayed, so ending a pause does not replay it.
        mLastDisplayedMessage[CurrentChannel] = line.id;
        OnRecvAnyMessage(line, handlerName);
    }

    private void ShowLowLevelRefusal(SystemMessage refusal)
    {
        if (Pause || mReadingFromBuffer)
            return;

        // This goes straight to the list, so the refusal appears even while the reader has
        // scrolled back.
        mLastDisplayedMessage[CurrentChannel] = refusal.id;
        ChatBoxList.OrNull()?.OnRecvSystemMessage(SystemTemplate, "", "", refusal.msg);
    }
}
