using System.Text.RegularExpressions;
using CorvidEngine.UI;
using Framework;

namespace CSGUI;

/// <summary>The entry of one line in a <see cref="CSGUIChatBoxList"/>, which pools it.</summary>
public class CSGUIChatBoxBase : Behaviour
{
    /// <summary>The tag of a recording: its length in seconds, and the id of its file.</summary>
    public static readonly Regex VoiceRegex = ChatMarkup.Voice;

    public Text? LvText;
    public Text? NameText;
    public LinkImageText? ChatField;

    private ChatStruct? _messageData;

    /// <summary>Which of its list's templates it was made from.</summary>
    public int PrefabIndex { get; set; }
    public RectTransform ChatBoxRectTransform => (RectTransform)Transform;
    public RectTransform? ChatFieldRectTransform => ChatField.OrNull()?.RectTransform;

    /// <summary>The line that it shows, and holds a reference on.</summary>
    public ChatStruct? MessageData
    {
        get => _messageData;
        protected set => CountedField.Set(ref _messageData, value);
    }

    public virtual string text
    {
        get => ChatField.OrNull()?.Content ?? "";
        set => ChatField.OrNull()?.Content = value;
    }

    // The scripts' copy of the line, which the full box fills.
    public byte luaChannelId { get; set; }
    public string? luaMsg { get; set; }
    public DateTime luaReceiveTime { get; set; }
    public long luaActorID { get; set; }
    public ushort luaActorLevel { get; set; }
    public int luaIcon { get; set; }
    public List<byte>? luaVipInfo { get; set; }
    public string? luaActorName { get; set; }
    public int luaServerID { get; set; }
    public int luaJob { get; set; }
    public bool luaIsGuangBo { get; set; }
    public string? luaJson { get; set; }
    public int luaVip { get; set; }

    protected Vector2 DefaultChatBoxSize { get; private set; }

    public virtual void SetMessageData(ChatStruct line) => MessageData = line;

    /// <summary>Sizes the box to its text.</summary>
    public virtual void DOLayout() { }

    public virtual void Cleanup() => MessageData = null;

    protected override void OnCreated() => DefaultChatBoxSize = ChatBoxRectTransform.SizeDelta;

    protected override void OnDestroyed() => MessageData = null;
}
