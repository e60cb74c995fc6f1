using System.Text;
using System.Text.RegularExpressions;
using NetWorkUnit;

namespace Framework;

// The server's messages.
public sealed partial class ChatInterface
{
    private const string OwnViewLink = "fengxianview";
    private const string OwnViewArgument = "fengxianview,";
    private const int MostEmoteDigits = 3;

    /// <summary>Replaces each known shortcut, such as "#12", by the markup of its emote.</summary>
    public static string DecodeEmot(string text)
    {
        StringBuilder? decoded = null;
        int copied = 0;
        int left = ChatSettings.MaxEmot;
        for (int at = text.IndexOf('#'); at >= 0 && left > 0; at = text.IndexOf('#', at + 1))
        {
            int end = at + 1;
            while (end < text.Length && end - at <= MostEmoteDigits && char.IsAsciiDigit(text[end]))
                end++;
            string digits = text[(at + 1)..end];
            if (digits.Length == 0 || SpriteConfig.Instance().LookupSpriteAnimation(digits) is not { } emote)
                continue;

            // An emote whose markup does not fit stays as it was typed, like an unknown one.
            decoded ??= new StringBuilder();
            int before = decoded.Length;
            decoded.Append(text, copied, at - copied);
            if (!DataFormat.TryAppend(decoded, emote.richtext_fmt, $"the emote #{digits} richtext_fmt", digits))
            {
                decoded.Length = before;
                continue;
            }
            copied = end;
            left--;
        }
        return decoded?.Append(text, copied, text.Length - copied).ToString() ?? text;
    }

    /// <summary>Some links carry, as their value, what their own sender is to see in place of the line.</summary>
    private static string AsSeenBySender(string text)
    {
        if (!text.Contains(OwnViewLink))
            return text;

        foreach (Match link in ChatMarkup.Link.Matches(text))
        {
            if (link.Groups[3].Value.Contains(OwnViewLink))
                return link.Groups[3].Value.Replace(OwnViewArgument, "");
        }
        return text;
    }

    private void Recv_PublicChatMsg(NetPacket packet)
    {
        if (!LocalSpeaker.Exists)
            return;

        (ushort lowestLevel, byte channel, byte broadcast) = (
            packet.ReadUShort(),
            packet.ReadByte(),
            packet.ReadByte()
        );
        TellDroppedLines(channel);
        var sender = ChatPlayerInfoStruct.CreateChatPlayInfoStruct(packet);
        string text = ChatText.BoundLine(packet.ReadString());
        uint senderId = (uint)sender.ActorID;
        if (senderId == LocalSpeaker.Id)
            ConfirmEcho(text);
        if (LocalSpeaker.Level < lowestLevel || (broadcast == 0 && BlackList?.Contains(senderId) == true))
            return;

        text = DecodeEmot(text);
        if (senderId == LocalSpeaker.Id)
            text = ChatText.BoundLine(AsSeenBySender(text));
        ChatStruct line = NewLine(eChatMessageType.ePublic, channel, sender.ToActorInfo(), text);
        line.actorInfo.IsGuangBo = broadcast == 1;
        HandelChatPublicMessage(line);
        mLuaMethodTable?.Call(
            (int)eChatLuaTableEvents.OnPublicReceive,
            true,
            (int)channel,
            broadcast,
            senderId,
            sender.ActorName,
            text,
            sender.ServerID
        );
    }

    // Lines that came faster than anyone could read them were dropped before they were shown, the oldest first; the
    // player is told how many, where the flood is shown, before the next line. The lines that follow push that out of
    // sight at once, so the scripts are handed it too, as a notice of their own to show where nothing scrolls.
    private void TellDroppedLines(int channel)
    {
        int dropped = NetPoolManager.Instance().TakeDroppedLines();
        if (dropped == 0)
            return;
        mLuaMethodTable?.Call((int)eChatLuaTableEvents.OnShowDialog, (int)NoticeType.DialogBit, DroppedLines(dropped));
        SystemMessage told = new(0, DroppedLines(dropped));
        told.TakeNewId();
        using var hold = new Hold(told);
        Buffer(told, channel);
        using var handlers = new ScratchList<ChatHandlerBase>();
        handlers.Items.AddRange(SystemMessageHandlers);
        foreach (ChatHandlerBase handler in handlers.Items)
            Guard.Invoke(handler, told, static (handler, line) => handler.OnRecvSystemMessage(line, handler.Name));
    }

    /// <summary>What the chat says in place of the lines of a flood that it dropped unshown.</summary>
    public static string DroppedLines(int count) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"消息过多，已略过 {count} 条");

    private void Recv_SystemMsg(NetPacket packet)
    {
        Protocols.Protocol_9.Protocol_2_recv(packet, out byte level, out byte type, out string text);
        HandleSystemMessage(level, type, text, ChatChannels.System);
    }

    private void Recv_VIPMsg(NetPacket packet)
    {
        packet.ReadByte();
        string text = DecodeEmot(ChatText.BoundLine(packet.ReadString()));
        ChatActorInfo service = ChatActorInfo.Create(192, "官方客服", level: 999, icon: 3);
        service.SetVipMarks(0, 0);
        HandelChatPublicMessage(NewLine(eChatMessageType.ePublic, ChatChannels.CustomerService, service, text));
    }

    private void Recv_PrivateMsg(NetPacket packet)
    {
        if (!LocalSpeaker.Exists || (_isShieldPrivateChat ??= GetShieldPrivateChat()))
            return;

        TellDroppedLines(ChatChannels.Private);
        var sender = ChatPlayerInfoStruct.CreateChatPlayInfoStruct(packet);
        string text = DecodeEmot(ChatText.BoundLine(packet.ReadString()));
        ChatStruct line = NewLine(eChatMessageType.ePrivate, ChatChannels.Private, sender.ToActorInfo(), text);
        using var hold = new Hold(line);
        AddNewReceiver(line);
        HandelChatPrivateMessage(line, false, null);
        mLuaMethodTable?.Call(
            (int)eChatLuaTableEvents.OnPirvateReceive,
            true,
            (uint)sender.ActorID,
            sender.ActorName,
            text,
            sender.Icon,
            (int)sender.Job,
            sender.ActorLevel,
            sender.ServerID
        );
    }

    /// <summary>
    /// The answer to a private line, which enters its conversation only now. Any answer, a refusal too, shows that the
    /// server took the line.
    /// </summary>
    private void Recv_9_7Msg(NetPacket packet)
    {
        packet.ReadByte();
        int result = packet.ReadInt();
        ConfirmWhisper();
        if (result <= 0 || chat1 is not { } line || chat2 is not { } partner)
            return;

        // A replay skips ids that run backwards, and the partner may have written in the meantime.
        line.TakeNewId();
        line.actorInfo.actorName = LocalSpeaker.Name;
        HandelChatPrivateMessage(line, true, partner);
        (chat1, chat2) = (null, null);
    }
}
