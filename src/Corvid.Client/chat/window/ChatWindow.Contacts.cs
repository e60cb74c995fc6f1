/*
 * Keeps the contact rows, the unread marks and the chosen private partner in step. The contacts
 * and the partner's id live in the shared ChatInterface, while a row is tied to its contact only
 * by the number in its "actorId" text. Choosing a row or opening a chat by id first switches to
 * the private channel and then sets the partner, which clears the unread flag and moves the "curr"
 * mark. GetLianXiRen hands the contacts over as one string.
 */
using System.Globalization;
using CorvidEngine.UI;
using Framework;

namespace GameLogic.GUI;

// The contacts and recent partners of the private channel. The script makes the contacts' rows.
public sealed partial class ChatWindow
{
    public GameObject? BtnLianXiRen;
    public GameObject? PannelLianXiRen;

    /// <summary>Shows the partner's name.</summary>
    public Text? TitleNameText;

    /// <summary>Its rows have the children "actorId" and "Name", both texts, and "curr" and "redpoint".</summary>
    public GridLayout? LianXiRenGirdLayout;
    public ChatWindowActorListDelegate? RecentChatActorList;

    /// <summary>The object of the text that counts the contacts.</summary>
    public GameObject? LianXiRenNum;
    private Text? lianxirenTxt;

    /// <summary>
    /// Looked up at each use and not held, so the window keeps no reference of its own to the
    /// shared chat state.
    /// </summary>
    private static ChatInterface Chat => ChatInterface.Existing;

    private ReadOnlySpan<Transform> ContactRows =>
        LianXiRenGirdLayout.IsAlive() ? LianXiRenGirdLayout.Transform.Children : [];

    /// <summary>An actor as the script's menu takes it.</summary>
    public static string DescribeActor(uint id, string name, int job, int level) =>
        $"{id}-{ContactsFile.EscapeName(name)}-{job}-{level}";

    public int GetMyActorId() => 0;

    public void OpenPrivateChannelWidthActorId(string actorId, string name)
    {
        // Throws on null, on text that is no number and on a negative or too large one, before the
        // channel is switched. IdOf gives 0 in such cases.
        uint id = uint.Parse(actorId, CultureInfo.InvariantCulture);
        SetCurrentChannelMain(ChatChannels.Private, force: true);
        _SetCurrentPrivateActor(id, name);
    }

    public void OnRecentChatActorAdd()
    {
        OnRecentChatActorSelected();
        OnRecentChatActorRefresh();
    }

    public void OnRecentChatActorSelected()
    {
        CurrentChannelVirtualClick(Array.IndexOf(ButtonMap, ChatChannels.Private));
        TitleNameText.OrNull()?.Content = Chat.CurrentPrivateChatTarget?.actorName;
    }

    public void OnRecentChatActorRefresh() => RecentChatActorList.OrNull()?.DoReloadData(0f);

    /// <summary>
    /// The pattern is true only for a hidden panel, so a click shows a hidden one and hides a shown
    /// one.
    /// </summary>
    public void OnbtnLianxiRenClick() => PannelLianXiRen.OrNull()?.SetActive(PannelLianXiRen is { ActiveSelf: false });

    public void OpenLianXiRen2() => PannelLianXiRen.OrNull()?.SetActive(true);

    public void CloseLianXiRen2() => PannelLianXiRen.OrNull()?.SetActive(false);

    public void OnLianXiRenClosePannelClick() => CloseLianXiRen2();

    public void AddLianXiRen(byte job, uint id, string name, int level, byte icon)
    {
        Chat.AddContact(job, id, name, level, icon);
        Chat.RefreshTongZhi();
    }

    /// <summary>"job-id-name-level-unread-icon;" for each contact, latest first. In a name, "-" and ";" are "%2D" and "%3B".</summary>
    public string GetLianXiRen()
    {
        // Asking for the list also updates the counter text, even when there are no contacts and
        // the result is empty. A contact with job 2, id 7, name "A-B", level 30, an unread message
        // and icon 1 becomes "2-7-A%2DB-30-true-1;".
        Cached(ref lianxirenTxt, LianXiRenNum)
            .OrNull()
            ?.Content = $"{Chat.mLianXiRenList.Count}/{ChatInterface.MaxContacts}";
        return string.Concat(
            Chat.mLianXiRenList.Values.OrderByDescending(contact => contact.LastChatTime)
                .Select(contact =>
                    $"{contact.Job}-{contact.ActorId}-{ContactsFile.EscapeName(contact.Name)}-{contact.Level}-{(contact.HasUnReadMsg ? "true" : "false")}-{contact.Icon};"
                )
        );
    }

    /// <summary>Marks the partner's row, or selects the first when there is no partner.</summary>
    public void SetFirstLianXiRenItem()
    {
        if (ContactRows.IsEmpty)
        {
            // An id of 0 stands for no partner, so the next call that finds rows selects the first
            // one.
            Chat.actorId = 0;
        }
        else if (Chat.actorId == 0)
        {
            _OnLianXiRenItemClick(ContactRows[0]);
        }
        else
        {
            SetCurrentLianXiRenItem(Chat.actorId);
            ResumeReading();
        }
    }

    public void OnLianXiRenItemClick(GameObject row)
    {
        _OnLianXiRenItemClick(row.Transform);
        // The click has already cleared the flag of the chosen contact, so this looks for another
        // one that still waits; with none, no notice is shown.
        if (Chat.mLianXiRenList.Values.FirstOrDefault(contact => contact.HasUnReadMsg) is { } unread)
            Chat.ShowXiaoXiTongZhi2(unread);
    }

    /// <param name="rows">The rows by actor, when the caller has them; else the grid's rows are searched.</param>
    public void LianXiRenAddRedPoint(uint id, IReadOnlyDictionary<uint, GameObject>? rows = null)
    {
        // The current partner gets neither flag nor red point.
        if (id == Chat.actorId)
            return;

        // The flag is set on the contact itself, so it holds even when no row is there to show it.
        // An id outside the contacts changes no flag.
        Chat.mLianXiRenList.GetValueOrDefault(id)?.HasUnReadMsg = true;
        if (rows is not null)
        {
            if (rows.GetValueOrDefault(id).OrNull() is { } row)
                ShowRowPart(row.Transform, "redpoint", true);
            return;
        }
        foreach (Transform row in ContactRows)
        {
            if (IdOf(row) == id)
                ShowRowPart(row, "redpoint", true);
        }
    }

    /// <summary>The conversation goes from the device too, or the next login would list it again.</summary>
    public void DeleteChat(uint id)
    {
        Chat.DeletePrivateChat(id);
        SetCurrentChannelMain(ChatChannels.Private, force: true);
    }

    public void ClearAllLianXiRen()
    {
        Chat.DeletePrivateChats();
        SetCurrentChannelMain(ChatChannels.Private, force: true);
        ResumeReading();
    }

    public void ExtenOpen(GameObject row) =>
        winlua.OrNull()?.Call("ExtenOpen", IdOf(row.Transform), row.Transform.Position);

    /// <summary>
    /// The script gets one string, such as "7-Ann-2-30"; a "-" inside the name is escaped so that
    /// it can't be taken for a separator.
    /// </summary>
    public void ExtenOpen2(uint id, string name, int job, int level) =>
        winlua.OrNull()?.Call("ExtenOpen2", DescribeActor(id, name, job, level));

    private static string TextOf(Transform row, string part) =>
        row.Find(part).OrNull()?.GetComponent<Text>().OrNull()?.Content ?? "";

    /// <summary>
    /// Gives 0 when the text is missing, is no number or doesn't fit, so "12x" and "-5" both read
    /// as 0, the same value that means no partner.
    /// </summary>
    private static uint IdOf(Transform row) =>
        uint.TryParse(TextOf(row, "actorId"), CultureInfo.InvariantCulture, out uint id) ? id : 0;

    private static void ShowRowPart(Transform row, string part, bool show) =>
        row.Find(part).OrNull()?.GameObject.SetActive(show);

    private void ResumeReading() => ChatHandler.OrNull()?.Pause = false;

    private void _OnLianXiRenItemClick(Transform row)
    {
        // The switch calls the script, which may rebuild the rows.
        (uint id, string name) = (IdOf(row), TextOf(row, "Name"));
        ShowRowPart(row, "redpoint", false);
        // A window that is already registered and alive stays; this one steps in only when there
        // is none.
        Instance = Instance.OrNull() ?? this;
        SetCurrentChannelMain(ChatChannels.Private, force: true);
        ResumeReading();
        _SetCurrentPrivateActor(id, name);
    }

    private void _SetCurrentPrivateActor(uint id, string name)
    {
        // The flag is cleared before the refresh, so that the refresh already finds this contact
        // read. The row is marked last, once the partner is set.
        Chat.mLianXiRenList.GetValueOrDefault(id)?.HasUnReadMsg = false;
        Chat.RefreshTongZhi();
        ChatInterface.SetPrivateChatActorIdAndName(id, name);
        ChatInterface.SetCurrentChatByActorID(id);
        SetCurrentLianXiRenItem(id);
    }

    private void SetCurrentLianXiRenItem(uint id)
    {
        // Visits all rows and not just the match, because the former partner's mark has to go:
        // with rows 5, 9 and 12 and id 9, the second shows "curr" and the others hide it.
        foreach (Transform row in ContactRows)
            ShowRowPart(row, "curr", IdOf(row) == id);
    }
}
