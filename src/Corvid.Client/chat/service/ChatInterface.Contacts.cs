using GameLogic.GUI;
using Helpers;

namespace Framework;

// The contacts of the private chat, and the shield against it.
public sealed partial class ChatInterface
{
    public const int MaxContacts = 50;

    private const string ShieldSetting = "ShieldPrivateChat";

    private bool? _isShieldPrivateChat;

    /// <summary>The scripts set it while the chat window exists but is out of sight.</summary>
    public static bool chatwinIsHide { get; set; }

    public Dictionary<uint, LianXiRenItem> mLianXiRenList { get; set; } = [];

    private static UserLocalSetting UserSettings => UserLocalSetting.CreateUserLoacl($"{(int)LocalSpeaker.Id}");

    /// <summary>Makes the sender of a private line a contact, and announces the line unless the player is reading it.</summary>
    public static void AddNewReceiver(ChatStruct line)
    {
        ChatInterface chat = Existing;
        ChatActorInfo sender = line.actorInfo;
        LianXiRenItem contact = chat.AddContact(
            (byte)sender.Job,
            sender.actorID,
            sender.actorName,
            sender.actorlevel,
            sender.icon
        );
        if (ChatWindow.HasInstance)
        {
            ChatWindow.Instance.LianXiRenAddRedPoint(sender.actorID);
            if (sender.actorID == chat.actorId && !chatwinIsHide)
                return;
        }
        else
        {
            contact.HasUnReadMsg = true;
        }
        chat.ShowXiaoXiTongZhi2(contact);
    }

    /// <summary>Adds or renews a contact. A full list loses the one that has been silent longest.</summary>
    public LianXiRenItem AddContact(byte job, uint id, string name, int level, byte icon)
    {
        CleanOldestLianXiRen(id);
        return mLianXiRenList[id] = new LianXiRenItem(job, id, name, level, icon, Time.LocalNow);
    }

    /// <summary>Announces a contact with unread lines, or withdraws the announcement.</summary>
    public void RefreshTongZhi()
    {
        if (mLianXiRenList.Values.FirstOrDefault(each => each.HasUnReadMsg || chatwinIsHide) is { } contact)
            ShowXiaoXiTongZhi2(contact);
        else
            HideXiapXiTongZhi2();
    }

    public bool GetShieldPrivateChat() =>
        bool.TryParse(UserSettings.Get(ShieldSetting), out bool isShielded) && isShielded;

    public void SetShieldPrivateChat(bool isShielded)
    {
        UserLocalSetting settings = UserSettings;
        settings.Set(ShieldSetting, isShielded.ToString());
        settings.SaveChange();
        _isShieldPrivateChat = isShielded;
    }

    private void CleanOldestLianXiRen(uint newcomer)
    {
        if (mLianXiRenList.Count >= MaxContacts && !mLianXiRenList.ContainsKey(newcomer))
            mLianXiRenList.Remove(mLianXiRenList.MinBy(each => each.Value.LastChatTime).Key);
    }
}
