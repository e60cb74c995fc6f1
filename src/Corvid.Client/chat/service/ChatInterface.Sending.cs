using CSGUI;
using NetWorkUnit;
using Protocols;
using UpdateSystem;

namespace Framework;

// The send rules.
public sealed partial class ChatInterface
{
    /// <summary>Below this level the world and the map are only heard.</summary>
    public const int OpenChannelsLevel = 80;
    public const string LowLevelRefusal = "80级之前不可在区域及世界频道发言";

    private const float ToastSeconds = 3f;

    /// <summary>What the player reads when a line cannot reach the server and stays in the input.</summary>
    public const string LinkDownRefusal = "网络连接中断，消息未发出";

    private static ChatStruct? s_pendingLine;
    private static ChatActorInfo? s_pendingPartner;

    private ChatActorInfo? _playerSender;

    /// <summary>When each channel was last written to, in game time.</summary>
    private readonly Dictionary<int, float> mChannelCD = [];

    /// <summary>The private line that waits for the server's answer.</summary>
    public static ChatStruct? chat1
    {
        get => s_pendingLine;
        set => CountedField.Set(ref s_pendingLine, value);
    }

    /// <summary>The partner of <see cref="chat1"/>.</summary>
    public static ChatActorInfo? chat2
    {
        get => s_pendingPartner;
        set => CountedField.Set(ref s_pendingPartner, value);
    }

    /// <summary>The player as the sender of private lines: made on the first of a game state and kept up to date.</summary>
    public ChatActorInfo? playerChatActorInfo
    {
        get => _playerSender;
        private set => CountedField.Set(ref _playerSender, value);
    }

    /// <summary>Makes typed text unable to form markup.</summary>
    public static string MakeChatString(string text) => text.Replace('<', '＜').Replace('>', '＞');

    /// <summary>
    /// Sends a line to a public channel. Below <see cref="OpenChannelsLevel"/> an unpaid line to the world or the map that
    /// is not a command is refused here as in the chat window, so that a line from anywhere else meets the same rule;
    /// having no chat box list of its own to stand in, the refusal is also a player notice.
    /// </summary>
    /// <param name="msgType">0 for a typed line, 1 for a voice line.</param>
    public static bool Req_SendPublicMsg(int channel, string? text, bool needMoney, int msgType = 0)
    {
        ChatInterface chat = Existing;
        // A line that begins with "@" is a command for the server, which skips every check, this one as well.
        bool isRefused =
            LocalSpeaker.Exists
            && !string.IsNullOrEmpty(text)
            && !text.StartsWith('@')
            && !needMoney
            && chat.RefuseLowLevel(channel) is not null;
        if (isRefused)
            GameInterface.SendPlayerNotify(LowLevelRefusal);
        bool isSent = !isRefused && chat._Req_SendPublicMsg(channel, text, needMoney, msgType);
        Guard.Try("the chat script's OnPublicSend", (chat.mLuaMethodTable, isSent, channel), static x =>
            x.mLuaMethodTable?.Call((int)eChatLuaTableEvents.OnPublicSend, x.isSent, x.channel)
        );
        return isSent;
    }

    /// <param name="partner">Without one, the line goes to the partner chosen in the chat window.</param>
    public static bool Req_SendPrivateMsg(string? text, ChatActorInfo? partner = null, int msgType = 0)
    {
        ChatInterface chat = Existing;
        if (!LocalSpeaker.Exists)
            return false;

        (uint id, string name) = partner is null
            ? (chat.actorId, chat.actorName)
            : (partner.actorID, partner.actorName);
        partner ??= chat.CurrentPrivateChatTarget;
        if (partner is null || id == 0)
        {
            Toast("请先选择聊天人");
            return false;
        }

        text ??= "";
        ChatActorInfo player = LocalSpeaker.Refresh(
            chat.playerChatActorInfo ??= ChatActorInfo.Create(
                LocalSpeaker.Id,
                LocalSpeaker.Name,
                serverId: LocalSpeaker.ServerId
            )
        );
        bool isSent = chat._Req_SendPrivateMsg(id, name, text, msgType);
        // The line went to the server whatever the script makes of it, so it is kept in the conversation below.
        Guard.Try("the chat script's OnPrivateSend", (chat.mLuaMethodTable, isSent, id, name, text), static x =>
            x.mLuaMethodTable?.Call((int)eChatLuaTableEvents.OnPrivateSend, x.isSent, x.id, x.name, x.text)
        );
        // A refused line is never answered, so only a sent one waits for the answer.
        if (isSent)
            (chat1, chat2) = (chat.NewLine(eChatMessageType.ePrivate, ChatChannels.Private, player, text), partner);
        return isSent;
    }

    /// <summary>
    /// Refuses a line to the world or the map of a player below <see cref="OpenChannelsLevel"/>, whatever sends it, and
    /// keeps the refusal among that channel's lines, where it stands when the channel is shown. Null when the line may go.
    /// </summary>
    public SystemMessage? RefuseLowLevel(int channel)
    {
        if (channel is not (ChatChannels.World or ChatChannels.Map) || LocalSpeaker.Level >= OpenChannelsLevel)
            return null;

        var refusal = new SystemMessage(0, LowLevelRefusal);
        refusal.TakeNewId();
        AddChatMessageList(channel, refusal);
        return refusal;
    }

    internal static void Toast(string text) => CSGUIManager.Instance.OrNull()?.ShowToast(text, ToastSeconds);

    private static string Localize(string key, params object?[] values) => DataFormat.Localize(key, values);

    private bool _Req_SendPublicMsg(int channel, string? text, bool needMoney, int msgType)
    {
        if (!LocalSpeaker.Exists || string.IsNullOrEmpty(text))
            return false;

        if (channel != ChatChannels.CustomerService && IsLinkDown(text))
            return false;

        // A line that begins with "@" is a command for the server.
        if (!text.StartsWith('@') && !_ChannelCheck(text, channel, needMoney))
            return false;

        if (needMoney)
            channel = ChatChannels.World;
        else
            mChannelCD[channel] = Time.Now;

        if (channel == ChatChannels.CustomerService)
            SendToCustomerService(text);
        else
        {
            Protocol_9.Protocol_1_send((byte)channel, needMoney ? (byte)1 : (byte)0, (byte)msgType, text);
            KeepUnconfirmed(text, isPrivate: false);
        }
        return true;
    }

    private bool _Req_SendPrivateMsg(uint id, string name, string text, int msgType)
    {
        if (!LocalSpeaker.Exists || text.Length == 0 || IsLinkDown(text))
            return false;
        if (!_ChannelCheck(text, ChatChannels.Private, needMoney: false))
            return false;

        mChannelCD[ChatChannels.Private] = Time.Now;
        Protocol_9.Protocol_2_send(id, name, (byte)msgType, text);
        KeepUnconfirmed(text, isPrivate: true);
        return true;
    }

    /// <summary>
    /// Checks the length, the level and the cooldown, and tells the player why a line may not go. A line that passes
    /// stamps the channel, unless it is paid for: paying skips the cooldown without renewing it.
    /// </summary>
    private bool _ChannelCheck(string text, int channel, bool? needMoney)
    {
        if (text.Length > ChatSettings.MaxInput)
            return Refuse(ttChat, Language.Get("chat_max_input_error"));
        if (ChatSettings.Of(channel) is { } rules)
        {
            if (LocalSpeaker.Level < rules.level)
                return Refuse(
                    ttChat,
                    Localize(LanguageFills.ChannelLevel, rules.level, Language.Get($"chat_channel_{channel}"))
                );

            float elapsed = mChannelCD.TryGetValue(channel, out float lastSend) ? Time.Now - lastSend : float.MaxValue;
            if (elapsed < rules.cdtime && needMoney != true)
            {
                int secondsLeft = (int)(rules.cdtime - elapsed);
                if (secondsLeft >= 1)
                {
                    string reason = Localize(LanguageFills.ChannelCooldown, secondsLeft);
                    GameInterface.SendPlayerNotify(reason);
                    return Refuse(ttDialog, reason);
                }
            }
        }
        if (needMoney != true)
            mChannelCD[channel] = Time.Now;
        return true;
    }

    // Without a connection the frame would be dropped, and on a link that has stopped answering it may never arrive:
    // either way the line would be lost while shown as sent. It is refused instead, before it stamps a cooldown, so
    // that it stays in the input to be sent again. Leaving the game clears the input, and the scripts leave it as the
    // link ends, whether the socket is already down or the link only in doubt, so the line is also held back to be told
    // with those that the link may have swallowed.
    private bool IsLinkDown(string text)
    {
        bool isConnected = NetworkManager.Instance.SocketState == NetworkManagerBase.eSocketHelperState.eCommunication;
        bool isInDoubt = isConnected && GameInterface.IsLinkInDoubt(Time.Real);
        if (isConnected && !isInDoubt)
            return false;

        GameInterface.SendPlayerNotify(LinkDownRefusal);
        Refuse(ttChat, LinkDownRefusal);
        HoldBack(text);
        return true;
    }

    private bool Refuse(byte noticeType, string reason)
    {
        HandleSystemMessage(0, noticeType, reason, ChatChannels.System);
        return false;
    }

    /// <summary>Nothing echoes such a line, so the sender is shown a copy.</summary>
    private void SendToCustomerService(string text)
    {
        string address = AppDataModel.AppConfig_GetString("phpchat", "") + "/api?m=player&fn=sendMsgToVip&";
        WWWRequest.Instance.HttpGetRequest(
            $"{address}serverid={LocalSpeaker.ServerId}&actorid={LocalSpeaker.Id}&content={Uri.EscapeDataString(text)}",
            null
        );

        ChatActorInfo sender = LocalSpeaker.Describe();
        sender.actorName = "";
        if (sender.icon == 0)
            sender.icon = (byte)sender.Job;
        HandelChatPublicMessage(NewLine(eChatMessageType.ePublic, ChatChannels.CustomerService, sender, text));
    }
}
