using System.Globalization;
using CorvidEngine.UI;
using Framework;

namespace CSGUI;

/// <summary>A scrolling column of the latest lines, with the newest at the bottom. It pools its boxes by template.</summary>
public sealed partial class CSGUIChatBoxList : CSGUIListClipper
{
    /// <summary>The template index of a box that is never used again.</summary>
    public const int NotRecycle = 999;
    public const int ChatTimeIndex = 555;

    private static readonly TimeSpan StampInterval = TimeSpan.FromMinutes(10);

    public List<GameObject> ChatPrefab = [];
    public ScrollView? ScrollRect;

    /// <summary>The template of a time stamp, with a <see cref="ChatTimeScript"/>.</summary>
    public GameObject? ChatTime;

    /// <summary>The most boxes that it keeps. Time stamps do not count.</summary>
    public int MaxEntry = 10;

    private readonly Dictionary<int, Queue<CSGUIChatBoxBase>> ChatPool = [];
    private readonly List<CSGUIChatBoxBase> _entries = [];
    private readonly List<ChatTimeScript> _chatTimeList = [];

    /// <summary>The last private line that earned a time stamp, in any list, until the chat window changes channel.</summary>
    private static ChatStruct? _preChatStruct;

    static CSGUIChatBoxList() => Engine.Stopped += ForgetPreChatStruct;

    public int CurrentChannel { get; set; } = -1;

    /// <summary>The boxes and time stamps, oldest first.</summary>
    public IReadOnlyList<CSGUIChatBoxBase> Entries => _entries;

    public CSGUIChatBoxBase? OnRecvSystemMessage(int template, string? iconName, string? sender, string message) =>
        AppendText(template >= 0 && template < ChatPrefab.Count ? template : 0, iconName, sender, message);

    public void OnRecvPlayerMessage(int template, ChatStruct line) => AppendChat(template, line);

    public CSGUIChatBoxBase? AppendText(int template, string? iconName, string? handlerName, string text)
    {
        if (CreateChatBox(template) is not { } box)
            return null;

        box.text = text;
        AppendChatBox(box, template);
        if (box is CSGUIChatBox || !ChatSimpleMessageHandler.IsBottomPanel(handlerName))
            ResetChildField(box.GameObject, box.text);
        return box;
    }

    public void AppendChat(int template, ChatStruct line)
    {
        if (CreateChatBox(template) is not { } box)
            return;

        box.SetMessageData(line);
        if (box is CSGUIChatBox full && box.Transform.Find("top").IsAlive())
        {
            if (
                CurrentChannel == ChatChannels.Private
                && (_preChatStruct is null || line.receiveTime - _preChatStruct.receiveTime > StampInterval)
            )
            {
                CountedField.Set(ref _preChatStruct, line);
                AddChatTime(line.receiveTime.ToString("MM-dd HH:mm", CultureInfo.InvariantCulture));
            }
            full.ChannelIcon.OrNull()?.GameObject.SetActive(CurrentChannel == ChatChannels.All);
            ResetChildField(box.GameObject, line.msg);
        }
        AppendChatBox(box, template);
    }

    public void AddChatTime(string time)
    {
        if (!ChatTime.IsAlive() || CopyOf(ChatTime) is not ChatTimeScript stamp)
            return;

        stamp.ChatBoxRectTransform.AnchoredPosition = new Vector2(-250f, 1.6f);
        stamp.ChangeText(time);
        _chatTimeList.Add(stamp);
        AppendChatBox(stamp, ChatTimeIndex);
    }

    /// <summary>Lets the next private line start with a time stamp again.</summary>
    public static void ForgetPreChatStruct() => CountedField.Set(ref _preChatStruct, null);

    public void CleanAllChatTime()
    {
        for (int index = _entries.Count - 1; index >= 0; index--)
        {
            if (_entries[index] is ChatTimeScript)
                RemoveEntry(index);
        }
    }

    public void Clear()
    {
        CleanAllChatTime();
        while (_entries.Count > 0)
            RemoveEntry(0);
        Reposition();
    }

    /// <summary>In a full list, takes out the oldest box and the time stamp before it.</summary>
    public void Recycle()
    {
        if (_entries.Count - _chatTimeList.Count < Math.Max(MaxEntry, 1))
            return;

        while (_entries[0] is ChatTimeScript)
            RemoveEntry(0);
        RemoveEntry(0);
    }

    public CSGUIChatBoxBase? CreateChatBox(int template)
    {
        if (template < 0 || template >= ChatPrefab.Count)
            return null;

        Recycle();
        if (!PoolOf(template).TryDequeue(out CSGUIChatBoxBase? spare))
            return CopyOf(ChatPrefab[template]);

        spare.GameObject.SetActive(true);
        return spare;
    }

    public void AppendChatBox(CSGUIChatBoxBase box, int template)
    {
        box.PrefabIndex = template;
        box.Transform.SetParent(Content, keepWorldPose: false);
        _entries.Add(box);
        ItemList.Add(box.ChatBoxRectTransform);
        mLayoutList.Add(box);
        ScrollRect.OrNull()?.VerticalNormalizedPosition = 0f;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ScrollRect = ScrollRect.OrNull() ?? GetComponentInChildren<ScrollView>();
        ScrollRect.OrNull()?.ValueChanged.AddListener(_ => NeedUpdateClip = true);
    }

    /// <summary>The copy starts outside the list, so that it is set up even while the list is hidden.</summary>
    private static CSGUIChatBoxBase? CopyOf(GameObject template)
    {
        GameObject copy = Instantiate(template);
        copy.SetActive(true);
        return copy.GetComponent<CSGUIChatBoxBase>();
    }

    private Queue<CSGUIChatBoxBase> PoolOf(int template) =>
        ChatPool.TryGetValue(template, out Queue<CSGUIChatBoxBase>? pool) ? pool : ChatPool[template] = new();

    private void RemoveEntry(int index)
    {
        CSGUIChatBoxBase box = _entries[index];
        _entries.RemoveAt(index);
        ItemList.RemoveAt(index);
        mLayoutList.Remove(box);
        box.Cleanup();
        box.GameObject.SetActive(false);
        if (box is ChatTimeScript stamp)
        {
            _chatTimeList.Remove(stamp);
            Destroy(box.GameObject);
        }
        else if (box.PrefabIndex != NotRecycle)
        {
            PoolOf(box.PrefabIndex).Enqueue(box);
        }
    }
}
