using Common;
using GameLogic.GUI;

namespace Framework;

// The private conversations, in memory and in the store.
public sealed partial class ChatInterface
{
    private readonly Dictionary<uint, RefList<ChatMessageBase>> mChatPrivateMessageLookup = [];

    /// <summary>The actor whose store is loaded, or 0.</summary>
    public int m_MainPlayerID { get; set; }
    public int MaxPrivateChatBuf { get; private set; } = 50;

    private PrivateChatStore Store => new(m_MainPlayerID);

    /// <param name="partner">Whom the player wrote to; a received line is filed under its sender.</param>
    public void HandelChatPrivateMessage(ChatStruct line, bool isSentByPlayer, ChatActorInfo? partner) =>
        HandelChatPrivateMessageMain(line, isSentByPlayer, partner);

    /// <summary>Files a private line in its conversation, hands it to the handlers and marks the window.</summary>
    public void HandelChatPrivateMessageMain(ChatStruct line, bool isSentByPlayer, ChatActorInfo? partner)
    {
        using var hold = new Hold(line);
        if (!isSentByPlayer)
            NoteRecent(partner = line.actorInfo);
        ArgumentNullException.ThrowIfNull(partner);
        AddPrivateChatBuffer(ConversationWith(partner.actorID), line);

        bool isTaken = OfferToHandlers(line, ChatChannels.Private);
        if (!ChatWindow.HasInstance)
        {
            ChannelNewMessage[line.channelID] = true;
            return;
        }

        ChatWindow window = ChatWindow.Instance;
        window.OnRecentChatActorRefresh();
        if (!isTaken)
            window.SetChannelMarker(line.channelID, true);
        if (window.CurrentChannel != line.channelID)
            window.SetChannelMarker(ChatChannels.Private, true);
    }

    /// <summary>The conversation with the selected partner. With none selected, the last recent one who has written is.</summary>
    public RefList<ChatMessageBase>? GetPrivateChatMessageList()
    {
        if (
            CurrentPrivateChatTarget is null
            && RecentChatActorInfoList.data.FindLast(each => each.newPrivateChat_timeStamp > 0f) is { } writer
        )
            CurrentPrivateChatTarget = writer;
        return CurrentPrivateChatTarget is { } partner ? ConversationWith(partner.actorID) : null;
    }

    /// <summary>
    /// Loads the contacts and conversations of an actor. What is damaged is logged and left out. Lines that arrived before
    /// the load go on after what the store has of their conversation, so the next save keeps both.
    /// </summary>
    public void LoadLocalPricateChatMsg(int actor)
    {
        if (m_MainPlayerID != 0)
            ClearMChatPrivateMessageLookup();
        if (m_MainPlayerID != actor)
            ForgetPartner();

        m_MainPlayerID = actor;
        mLianXiRenList.Clear();
        RecentChatActorInfoList.Clear();
        foreach (LianXiRenItem contact in Store.ReadContacts())
            mLianXiRenList[contact.ActorId] = contact;

        Dictionary<uint, RefList<ChatMessageBase>> early = new(mChatPrivateMessageLookup);
        mChatPrivateMessageLookup.Clear();
        SortedSet<uint> partners = Store.ListPartners();
        partners.UnionWith(early.Keys);
        foreach (uint partner in partners)
        {
            RefList<ChatMessageBase> conversation = ConversationWith(partner, out ChatActorInfo? stored);
            if (early.Remove(partner, out RefList<ChatMessageBase>? arrived))
            {
                foreach (ChatMessageBase line in arrived.data)
                {
                    if (line is ChatStruct privateLine)
                        AddPrivateChatBuffer(conversation, privateLine);
                }
                arrived.Clear();
            }
            if (conversation.Count > 0)
                RecentChatActorInfoList.Add(PartnerOf(partner, conversation, stored));
        }
    }

    /// <summary>
    /// The partner as its own lines tell of it. One who never answered has only the player's lines, so the contacts give
    /// what they know of it, or else the record that the store kept beside the lines, or its id alone.
    /// </summary>
    private ChatActorInfo PartnerOf(uint partner, RefList<ChatMessageBase> conversation, ChatActorInfo? stored)
    {
        foreach (ChatMessageBase each in conversation.data)
        {
            if (each is ChatStruct line && line.actorInfo.actorID == partner)
                return line.actorInfo;
        }
        if (!mLianXiRenList.TryGetValue(partner, out LianXiRenItem? contact))
            return stored ?? ChatActorInfo.Create(partner, "");
        ChatActorInfo known = ChatActorInfo.Create(partner, contact.Name, contact.Level, contact.Icon);
        known.Job = contact.Job;
        return known;
    }

    /// <summary>
    /// Saves the contacts and every conversation in memory, and drops the conversations from memory. Someone whom the
    /// player wrote to but who never answered is no contact, and what the player wrote to them is saved all the same.
    /// </summary>
    public void ClearMChatPrivateMessageLookup()
    {
        foreach (uint contact in mLianXiRenList.Keys)
            WriteLocalChat(contact);
        foreach (uint partner in mChatPrivateMessageLookup.Keys)
        {
            if (!mLianXiRenList.ContainsKey(partner))
                WriteLocalChat(partner);
        }
        Store.WriteContacts(mLianXiRenList.Values);
        foreach (RefList<ChatMessageBase> conversation in mChatPrivateMessageLookup.Values)
            conversation.Clear();
        mChatPrivateMessageLookup.Clear();
    }

    /// <summary>Forgets every contact and conversation of the player, in the store as well.</summary>
    public void DeletePrivateChats()
    {
        mLianXiRenList.Clear();
        RecentChatActorInfoList.Clear();
        ForgetPartner();
        ClearMChatPrivateMessageLookup();
        Store.DeleteConversations();
    }

    /// <summary>Forgets one partner: the recent entry, the contact and the conversation, in the store as well.</summary>
    public void DeletePrivateChat(uint partner)
    {
        if (partner == actorId)
            ForgetPartner();
        if (FindRecent(partner) is { } recent)
            RecentChatActorInfoList.Remove(recent);
        mLianXiRenList.Remove(partner);
        if (mChatPrivateMessageLookup.Remove(partner, out RefList<ChatMessageBase>? conversation))
            conversation.Clear();
        if (m_MainPlayerID == 0)
            return;
        // Both files change at once, so that a game that ends without leaving cannot bring the partner back.
        Store.DeleteConversation(partner);
        Store.WriteContacts(mLianXiRenList.Values);
    }

    public void ForgetPartner() => (actorId, actorName, CurrentPrivateChatTarget) = (0, "", null);

    public void WriteLocalChat(uint partner)
    {
        if (
            m_MainPlayerID != 0
            && mChatPrivateMessageLookup.TryGetValue(partner, out RefList<ChatMessageBase>? lines)
            && lines.Count > 0
        )
            Store.WriteConversation(partner, [.. lines.data.OfType<ChatStruct>()], NamedPartner(partner));
    }

    /// <summary>The partner's record as the private tab has it, when it knows the partner's name.</summary>
    private ChatActorInfo? NamedPartner(uint partner) =>
        (FindRecent(partner) ?? (CurrentPrivateChatTarget?.actorID == partner ? CurrentPrivateChatTarget : null))
            is { actorName.Length: > 0 } named
            ? named
            : null;

    private void AddPrivateChatBuffer(RefList<ChatMessageBase> conversation, ChatStruct line)
    {
        if (conversation.Count >= Math.Max(MaxPrivateChatBuf, 1))
            conversation.RemoveAt(0);
        conversation.Add(line);
    }

    private RefList<ChatMessageBase> ConversationWith(uint partner) => ConversationWith(partner, out _);

    /// <summary>A conversation that is not in memory goes on from what the store has of it.</summary>
    /// <param name="stored">The partner as the store kept them, when the conversation was read from it.</param>
    private RefList<ChatMessageBase> ConversationWith(uint partner, out ChatActorInfo? stored)
    {
        stored = null;
        if (mChatPrivateMessageLookup.TryGetValue(partner, out RefList<ChatMessageBase>? conversation))
            return conversation;

        mChatPrivateMessageLookup[partner] = conversation = new();
        (string Text, DateTime Time)? previous = null;
        foreach (ChatStruct line in Store.ReadConversation(partner, out stored))
        {
            ChatMessageBase.guid = Math.Max(ChatMessageBase.guid, line.id);
            if (previous != (line.msg, line.receiveTime))
                AddPrivateChatBuffer(conversation, line);
            previous = (line.msg, line.receiveTime);
        }
        return conversation;
    }
}
