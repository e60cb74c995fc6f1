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
        bool isPrivate = channel == ChatChannels.Private;
        BtnLianXiRen.OrNull()?.SetActive(isPrivate);
        PannelLianXiRen.OrNull()?.SetActive(isPrivate);
        if (!isPrivate)
            ChatInterface.Instance.OrNull()?.actorId = 0;

        winlua.OrNull()?.Call("SetIsShowTongZhiIcon", false);
        ChatHandler.OrNull()?.SetCurrentChannel(channel);
        HighlightButton(channel);
        winlua.OrNull()?.Call("OnChannelChanged", channel, InputField.IsAlive() && InputField.Interactable);
        MarkAsRead(channel);
    }

    public void SetChannelMarker(int channel, bool show) => ShowButtonPart(channel, "Marker", show);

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

    public void ShowEntryTransition() => GetComponent<UITransition>().OrNull()?.EntryTransition();

    public void ShowExitTransition() => GetComponent<UITransition>().OrNull()?.ExitTransition();

    protected override void OnCreated()
    {
        Instance = this;
        winlua = GetComponent<CSGUIWindowLua>();
        HighlightButton(CurrentChannel);
        ListenToSpeakButton();
    }

    protected override void OnEnable()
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

    private void HighlightButton(int selected)
    {
        foreach (int channel in ButtonMap)
        {
            ButtonOf(channel).OrNull()?.Interactable = channel != selected;
            ShowButtonPart(channel, "DisImage", channel == selected);
        }
    }

    private Button? ButtonOf(int channel) => ButtonList.ElementAtOrDefault(Array.IndexOf(ButtonMap, channel));

    private void ShowButtonPart(int channel, string part, bool show) =>
        ButtonOf(channel).OrNull()?.Transform.Find(part).OrNull()?.GameObject.SetActive(show);
}
