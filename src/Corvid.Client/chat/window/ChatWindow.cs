using System.Diagnostics.CodeAnalysis;
using CorvidEngine.UI;
using Framework;
using Lua;
using UIMotion;

namespace GameLogic.GUI;

/// <summary>The full chat window, beside its script's component. It shows one channel at a time, and composes what is sent.</summary>
public sealed partial class ChatWindow : Behaviour
{
    /// <summary>The channels in the order of <see cref="ButtonList"/>.</summary>
    private static readonly int[] ButtonMap =
    [
        ChatChannels.World,
        ChatChannels.Map,
        ChatChannels.Guild,
        ChatChannels.Team,
        ChatChannels.Private,
        ChatChannels.System,
        ChatChannels.All,
    ];

    public ChatMessageHandler? ChatHandler;

    /// <summary>Each has the children "Marker", for new lines, and "DisImage", for the selected channel.</summary>
    public List<Button> ButtonList = [];
    public RectTransform? ScrollContent;
    public GameObject? NewMessage;
    public Text? NewMessageText;
    public GameObject? TitleNameRoot;
    public GameObject? InputObj;

    [NotStored]
    public CSGUIWindowLua? winlua;

    /// <summary>Each channel button's child "Marker", shown while the channel has lines not yet read.</summary>
    [NotStored]
    public Dictionary<int, Image?> NewMessageMarkerList = [];

    /// <summary>Each channel button's child "DisImage", shown on the selected channel.</summary>
    [NotStored]
    public Dictionary<int, Image?> HLList = [];

    /// <summary>The window's own entry and exit animation.</summary>
    [NotStored]
    public UITransition? tweenUITransition;

    /// <summary>The window last created.</summary>
    public static ChatWindow? Instance { get; internal set; }

    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool HasInstance => Instance.IsAlive();

    public int CurrentChannel => ChatHandler.OrNull()?.CurrentChannel ?? ChatChannels.World;

    /// <summary>Which channels take typing, as the scripts have said. It is theirs to switch the input off.</summary>
    public Dictionary<int, bool> ChannelInputEnable { get; } =
        ButtonMap.ToDictionary(channel => channel, channel => channel is not (ChatChannels.System or ChatChannels.All));

    public static ChatWindow? GetComponent_ChatWindow(GameObject window) => window.GetComponent<ChatWindow>();

    public void SetCurrentChannel(int channel) => SetCurrentChannelMain(channel);

    /// <param name="force">Reloads the channel even if it is the one shown.</param>
    public void SetCurrentChannelMain(int channel, bool force = false)
    {
        ChatSimpleMessageHandler.IsNotAppendChatBox = false;
        NewMessage.OrNull()?.SetActive(false);
        if (channel == CurrentChannel && !force)
            return;

        OnInputSpeakerClick();
        ChatInterface.LastChannel = channel;
        CSGUI.CSGUIChatBoxList.ForgetPreChatStruct();
        bool isPrivate = channel == ChatChannels.Private;
        BtnLianXiRen.OrNull()?.SetActive(isPrivate);
        PannelLianXiRen.OrNull()?.SetActive(isPrivate);
        if (!isPrivate)
            ChatInterface.Instance.OrNull()?.actorId = 0;

        winlua.OrNull()?.Call("SetIsShowTongZhiIcon", false);
        ChatHandler.OrNull()?.SetCurrentChannel(channel);
        _SetCurrentChannel(channel, true);
        MarkAsRead(channel);
    }

    public void SetChannelMarker(int channel, bool show) => Show(NewMessageMarkerList, channel, show);

    /// <summary>Clicks a button by its place in the list. The scripts count on that place being compared with the channel.</summary>
    public void CurrentChannelVirtualClick(int index)
    {
        if (index != CurrentChannel)
            ButtonList[index].Clicked.Invoke();
    }

    public void SetInputableChannel(int channel, bool isInputable, string? message)
    {
        if (ChannelInputEnable.ContainsKey(channel))
            ChannelInputEnable[channel] = isInputable;
    }

    public void SetNewMessageNum(int count)
    {
        NewMessage.OrNull()?.SetActive(true);
        NewMessageText.OrNull()?.Content = $"您有{count}条新消息";
    }

    public void NewMessageClick() => SetCurrentChannelMain(CurrentChannel, force: true);

    public void ShowEntryTransition() => tweenUITransition.OrNull()?.EntryTransition();

    public void ShowExitTransition() => tweenUITransition.OrNull()?.ExitTransition();

    protected override void OnCreated()
    {
        Instance = this;
        winlua = GetComponent<CSGUIWindowLua>();
        foreach (int channel in ButtonMap)
        {
            Transform? button = ButtonOf(channel).OrNull()?.Transform;
            NewMessageMarkerList[channel] = PartOf(button, "Marker");
            HLList[channel] = PartOf(button, "DisImage");
        }
        _SetCurrentChannel(CurrentChannel, false);
        DORefresh();
        more = Transform.Find(MorePath);
        ListenToSpeakButton();
        tweenUITransition = GetComponent<UITransition>();
    }

    protected override void OnEnable() => DORefresh();

    /// <summary>Shows which channels have lines not yet read, the current one excepted.</summary>
    public void DORefresh()
    {
        if (ChatInterface.Instance.OrNull() is not { } chat)
            return;

        MarkAsRead(CurrentChannel);
        foreach (int channel in ButtonMap)
            SetChannelMarker(channel, chat.ChannelNewMessage.GetValueOrDefault(channel));
        if (CurrentChannel == ChatChannels.Private)
            OnRecentChatActorRefresh();
    }

    protected override void OnFrame()
    {
        ShowBroadcastRoom();
        EndOverlongRecording();
    }

    private void MarkAsRead(int channel)
    {
        SetChannelMarker(channel, false);
        ChatInterface.Instance.OrNull()?.ChannelNewMessage[channel] = false;
    }

    /// <summary>Marks the selected channel's button, and with <paramref name="callScript"/> tells the script.</summary>
    private void _SetCurrentChannel(int selected, bool callScript)
    {
        foreach (int channel in ButtonMap)
        {
            ButtonOf(channel).OrNull()?.Interactable = channel != selected;
            Show(HLList, channel, channel == selected);
        }
        if (callScript)
            winlua.OrNull()?.Call("OnChannelChanged", selected, InputField.IsAlive() && InputField.Interactable);
    }

    // The scripts may set the objects anew, so a cached component is taken again when its object changes.
    private static T? Cached<T>(ref T? cache, GameObject? owner)
        where T : Component
    {
        if (!owner.IsAlive())
            return null;
        if (cache.OrNull()?.GameObject != owner)
            cache = owner.GetComponent<T>();
        return cache;
    }

    private static Image? PartOf(Transform? button, string name) =>
        button.OrNull()?.Find(name).OrNull()?.GetComponent<Image>();

    private Button? ButtonOf(int channel) => ButtonList.ElementAtOrDefault(Array.IndexOf(ButtonMap, channel));

    private static void Show(Dictionary<int, Image?> parts, int channel, bool show) =>
        parts.GetValueOrDefault(channel).OrNull()?.GameObject.SetActive(show);
}
