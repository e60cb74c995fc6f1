using Common;
using GameLogic.GUI;

namespace Framework;

// The recent partners of the private chat, and the one that is selected.
public sealed partial class ChatInterface
{
    private const int DefaultRecentPartners = 12;
    private const int DefaultCachedActors = 32;

    private readonly Dictionary<uint, string> ChatActorRelationTag = [];
    private ChatActorInfo? mCurrentPrivateChatTarget;

    public static int MaxRecentPrivateChatActor { get; set; } = DefaultRecentPartners;

    /// <summary>For the scripts' own use.</summary>
    public static int MaxCacheActorInfo { get; set; } = DefaultCachedActors;

    /// <summary>For the scripts' own use.</summary>
    public Dictionary<uint, object>? PrivateChatList { get; set; }

    /// <summary>Oldest first.</summary>
    public RefList<ChatActorInfo> RecentChatActorInfoList { get; } = new();

    /// <summary>The partner chosen in the chat window, or 0.</summary>
    public uint actorId { get; set; }
    public string actorName { get; set; } = "";

    public ChatActorInfo? CurrentPrivateChatTarget
    {
        get => mCurrentPrivateChatTarget;
        set
        {
            CountedField.Set(ref mCurrentPrivateChatTarget, value);
            ChatWindow.Instance.OrNull()?.OnRecentChatActorRefresh();
        }
    }

    public static void SetPrivateChatActorIdAndName(uint id, string name) =>
        (Existing.actorId, Existing.actorName) = (id, name);

    /// <summary>False without a chat window.</summary>
    public static bool SetCurrentChatByActorID(uint id)
    {
        if (!ChatWindow.HasInstance)
            return false;

        ChatInterface chat = Existing;
        if (!chat.SelectKnownPartner(id))
            chat.SelectNewPartner(chat.WithContactDetails(ChatActorInfo.Create(chat.actorId, chat.actorName)));
        return true;
    }

    public static void SetCurrentChatExternal(
        uint id,
        ushort level,
        byte icon,
        byte[]? vipinfo,
        string name,
        int serverID,
        bool online
    )
    {
        if (Existing.SelectKnownPartner(id))
            return;

        ChatActorInfo partner = ChatActorInfo.Create(id, name, level, icon, serverID);
        partner.online = online;
        partner.SetVipMarks(vipinfo);
        Existing.SelectNewPartner(Existing.WithContactDetails(partner));
    }

    public static void SetOnlineFlag(uint id, bool online)
    {
        Existing.FindRecent(id)?.online = online;
        ChatWindow.Instance.OrNull()?.OnRecentChatActorRefresh();
    }

    public static void InitChatActorRelationt(uint[] ids, string[] relations)
    {
        for (int index = 0; index < ids.Length; index++)
            UpdateChatActorRelation(ids[index], relations[index]);
    }

    /// <param name="relation">A key of the language table.</param>
    public static void UpdateChatActorRelation(uint id, string relation) =>
        Existing.ChatActorRelationTag[id] = relation;

    public string GetRelationTag(uint id) => Language.Get(ChatActorRelationTag.GetValueOrDefault(id, "relation_0"));

    /// <summary>Whether the partner is a contact with lines that the player has not read.</summary>
    public bool GetNewMessage(uint id) =>
        mLianXiRenList.TryGetValue(id, out LianXiRenItem? contact) && contact.HasUnReadMsg;

    public ChatActorInfo? FindRecent(uint id) => RecentChatActorInfoList.data.Find(partner => partner.actorID == id);

    /// <summary>
    /// The id of the partner of that name among the contacts, the latest first, or else among the recent partners,
    /// which the store brings back after a restart; 0 when neither holds the name. A whisper by name needs it.
    /// </summary>
    public static uint FindPrivatePartner(string name)
    {
        ChatInterface chat = Existing;
        // A partner known only from what the player wrote to them was stored without a name before the store kept one.
        if (name.Length == 0)
            return 0;

        LianXiRenItem? contact = null;
        foreach (LianXiRenItem each in chat.mLianXiRenList.Values)
        {
            if (each.Name == name && (contact is null || each.LastChatTime > contact.LastChatTime))
                contact = each;
        }
        if (contact is not null)
            return contact.ActorId;

        ChatActorInfo? partner = chat.RecentChatActorInfoList.data.FindLast(each =>
            each.actorName == name && !LocalSpeaker.Is(each)
        );
        return partner?.actorID ?? 0;
    }

    /// <summary>
    /// Fills in what a new partner's record leaves unknown (a level, icon or job of 0, or no name) from the partner's
    /// contact, which their last whisper wrote, so that the private tab shows them as the whisper told of them.
    /// </summary>
    private ChatActorInfo WithContactDetails(ChatActorInfo partner)
    {
        if (!mLianXiRenList.TryGetValue(partner.actorID, out LianXiRenItem? contact))
            return partner;
        if (partner.actorName.Length == 0)
            partner.actorName = contact.Name;
        if (partner.actorlevel == 0)
            partner.actorlevel = (ushort)Math.Clamp(contact.Level, 0, ushort.MaxValue);
        if (partner.icon == 0)
            partner.icon = contact.Icon;
        if (partner.Job == 0)
            partner.Job = contact.Job;
        return partner;
    }

    /// <summary>Makes room for another partner; the conversation of the one who leaves goes to the store.</summary>
    private void CheckRecentPrivateChatListSize()
    {
        if (RecentChatActorInfoList.Count <= Math.Max(MaxRecentPrivateChatActor, 0))
            return;

        uint oldest = RecentChatActorInfoList[0].actorID;
        WriteLocalChat(oldest);
        if (mChatPrivateMessageLookup.Remove(oldest, out RefList<ChatMessageBase>? conversation))
            conversation.Clear();
        RecentChatActorInfoList.RemoveAt(0);
    }

    private void NoteRecent(ChatActorInfo sender)
    {
        ChatActorInfo? known = FindRecent(sender.actorID);
        sender.totalPrivateChat_Count = (known?.totalPrivateChat_Count ?? 0) + 1;
        sender.newPrivateChat_timeStamp = Time.Unscaled;
        if (known is not null)
        {
            RecentChatActorInfoList[RecentChatActorInfoList.data.IndexOf(known)] = sender;
            return;
        }

        CheckRecentPrivateChatListSize();
        RecentChatActorInfoList.Add(sender);
    }

    private bool SelectKnownPartner(uint id)
    {
        if (CurrentPrivateChatTarget?.actorID != id)
        {
            if (FindRecent(id) is not { } recent)
                return false;
            CurrentPrivateChatTarget = recent;
        }
        ChatWindow.Instance.OrNull()?.OnRecentChatActorSelected();
        return true;
    }

    private void SelectNewPartner(ChatActorInfo partner)
    {
        RecentChatActorInfoList.Add(partner);
        CurrentPrivateChatTarget = partner;
        ChatWindow.Instance.OrNull()?.OnRecentChatActorAdd();
    }
}
