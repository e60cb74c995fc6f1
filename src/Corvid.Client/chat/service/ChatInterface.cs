/*
 * Runs the life of the chat service and supplies the line objects that its other methods fill.
 * Startup registers the network handlers, entering a game state connects the voice callbacks, and
 * leaving one clears the chat and keeps refused lines to be told later. Lines and system messages
 * are drawn from two pools, and come back through Recycle. Static state outlives the component, so
 * it is reset when the engine stops.
 */
using CorvidCommon;
using GameLogic.GUI;
using NetWorkUnit;

namespace Framework;

/// <summary>
/// The chat service, on #GameModeManager. It sends and receives lines, keeps the latest of each channel and of each private
/// conversation, and feeds the chat handlers.
/// </summary>
public sealed partial class ChatInterface : Behaviour, IGameStateListener
{
    private const byte ChatSystem = 9;

    private readonly Queue<ChatStruct> mChatStructPool = new();
    private readonly Queue<SystemMessage> mSystemMessagePool = new();

    /// <summary>
    /// Runs once, before the type is first used, so the reset is subscribed a single time however
    /// often the service is created.
    /// </summary>
    static ChatInterface() => Engine.Stopped += ResetStatics;

    public delegate void OnRecvSystemMessage(SystemMessage message);

    public delegate void OnRecvPublicChatStruct(ChatStruct line);

    // Hooks for whole received records. The service hands lines to the chat handlers instead, so nothing raises these.
    public event OnRecvSystemMessage OnRecvSystemMessageHandler = static _ => { };
    public event OnRecvPublicChatStruct OnRecvPublicChatStructHandler = static _ => { };
    public event OnRecvPublicChatStruct OnRecvPrivateChatStructHandler = static _ => { };

    public static ChatInterface? Instance { get; set; }

    /// <summary>The channel that the chat window showed last, or -1.</summary>
    public static int LastChannel { get; set; } = -1;

    /// <summary>
    /// Lets the static factories fail with a clear message when they are called before the service
    /// is created.
    /// </summary>
    internal static ChatInterface Existing =>
        Instance.OrNull() ?? throw new InvalidOperationException("The chat service has not been created.");

    public static ChatStruct CreatePrivateChatStruct()
    {
        ChatStruct line = Existing.TakeLine(eChatMessageType.ePrivate);
        line.TakeNewId();
        return line;
    }

    /// <summary>
    /// Unlike a private line, this one is given no new id here.
    /// </summary>
    public static ChatStruct CreateVIPChatStruct() => Existing.TakeLine(eChatMessageType.ePublic);

    public void StartupApplication()
    {
        NetworkManager network = NetworkManager.Instance;
        network.Register(ChatSystem, 1, Recv_PublicChatMsg);
        network.Register(ChatSystem, 2, Recv_SystemMsg);
        network.Register(ChatSystem, 3, Recv_PrivateMsg);
        network.Register(ChatSystem, 5, Recv_VIPMsg);
        network.Register(ChatSystem, 7, Recv_9_7Msg);
        ChatSettings.GetChatSettings();
    }

    public void EnterGameState() => EnterVoice();

    public void LeaveGameState()
    {
        ClearMChatPrivateMessageLookup();
        foreach (VisiableChatChannel buffer in mChatMessageBuffer.Values)
            buffer.Cleanup();
        (chat1, chat2, FocusChatStruct, playerChatActorInfo) = (null, null, null, null);
        // The pools are emptied after the buffers are cleaned up, so a line recycled by that
        // cleanup does not stay behind in them.
        mSystemMessagePool.Clear();
        mChatStructPool.Clear();
        (m_MainPlayerID, LastChannel, _isShieldPrivateChat) = (0, -1, null);
        LeaveVoice();
        ChatWindow.Instance = null;
        BlackList = null;
        // Moves the refused lines to those still to be told, and marks the kept ones as no longer
        // in the chat. Without that mark, OnLinkChecked would drop them as already shown.
        OnLeavingGame();
    }

    /// <summary>
    /// The queue does not look for duplicates: a line handed back twice would later be given to two
    /// users at once.
    /// </summary>
    internal void Recycle(ChatStruct line) => mChatStructPool.Enqueue(line);

    internal void Recycle(SystemMessage line) => mSystemMessagePool.Enqueue(line);

    protected override void OnCreated()
    {
        Instance = this;
        StartAutoPlay();
    }

    protected override void OnDestroyed() => mLuaMethodTable?.Dispose();

    /// <summary>
    /// The tables get new dictionaries instead of being cleared, so a reference taken earlier still
    /// sees the old entries.
    /// </summary>
    private static void ResetStatics()
    {
        (Instance, LastChannel, BlackList, chatwinIsHide, chat1, chat2) = (null, -1, null, false, null, null);
        (MaxRecentPrivateChatActor, MaxCacheActorInfo) = (DefaultRecentPartners, DefaultCachedActors);
        (NoticeTypeDic, ButtomChanelSetDic, ZongShiImage) = ([], [], []);
        ResetVoiceStatics();
        ForgetUnconfirmedLines();
    }

    private ChatStruct TakeLine(eChatMessageType kind)
    {
        ChatStruct line = mChatStructPool.TryDequeue(out ChatStruct? spare) ? spare : new ChatStruct(kind);
        // Reset runs on new and reused lines alike, so nothing from a line's last use reaches the
        // caller.
        line.Reset(kind);
        return line;
    }

    private ChatStruct NewLine(eChatMessageType kind, int channel, ChatActorInfo sender, string text)
    {
        ChatStruct line = TakeLine(kind);
        (line.channelID, line.actorInfo, line.msg, line.receiveTime) = ((byte)channel, sender, text, Time.LocalNow);
        line.TakeNewId();
        return line;
    }

    private SystemMessage NewSystemLine(NoticeType notice, string text)
    {
        // No Reset is called here, so a reused message is renewed only by the assignments below
        // and its new id; the type 0 given to a new one is overwritten at once.
        SystemMessage line = mSystemMessagePool.TryDequeue(out SystemMessage? spare)
            ? spare
            : new SystemMessage(0, text);
        (line.type, line.show_pos, line.msg) = (notice.Type, notice.Pos, text);
        line.TakeNewId();
        return line;
    }

    /// <summary>Keeps a line out of the pool while it is handed round, and sends it back there if nobody has kept it.</summary>
    private readonly ref struct Hold
    {
        private readonly ChatMessageBase _line;

        public Hold(ChatMessageBase line) => (_line = line).Retain();

        public void Dispose() => _line.Release();
    }
}
