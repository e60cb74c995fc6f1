/*
 * Shows a line as one rich text: channel tag, server, name and message. SetMessageData or the
 * list's AppendText sets the text, and DOLayout then sizes the box from it at the end of the
 * frame, before the list stacks its entries by height. The channel names are shared by all boxes.
 */
using System.Globalization;
using Framework;

namespace CSGUI;

/// <summary>A box of the bottom panel: channel, name and words in one text.</summary>
public sealed class CSGUIChatBoxSimple : CSGUIChatBoxBase
{
    private const float RowGap = 2.5f;

    /// <summary>Whether the box takes the width of its text.</summary>
    public bool bestFit;
    public GameObject? ChannelIconSys;
    public GameObject? ChannelIconTiShi;

    /// <summary>
    /// The names can be changed while running, so the defaults are restored when the engine stops.
    /// </summary>
    static CSGUIChatBoxSimple() => Engine.Stopped += () => _ChannelName = DefaultChannelNames();

    public static Dictionary<int, string> _ChannelName { get; private set; } = DefaultChannelNames();

    /// <summary>
    /// Does not call the base, so MessageData stays null and the box holds no reference on the
    /// line.
    /// </summary>
    public override void SetMessageData(ChatStruct line)
    {
        ChatActorInfo sender = line.actorInfo;
        // A channel without a name still gets the brackets, with nothing between them.
        string channel = string.Format(
            CultureInfo.InvariantCulture,
            "<color={1}>【{0}】</color>",
            _ChannelName.GetValueOrDefault(line.channelID, ""),
            "#00CC66"
        );
        // Empty for senders from the local player's own server.
        string server =
            sender.serverID == LocalSpeaker.ServerId ? "" : $"<color=yellow>s{sender.serverID}\u00A0</color>";
        string name = sender.actorName;
        if (ChatSettings.Of(line.channelID) is { } style)
        {
            name = $"<color=#0099CCFF>{name}</color>：";
            ChatField.OrNull()?.Color = style.quickstyle_textcolor;
        }
        text = channel + server + name + ChatMarkup.WithoutVoice(line.msg);
    }

    public override void DOLayout()
    {
        if (!ChatField.IsAlive())
            return;

        // With bestFit, a field starting at X 10 with text 180 wide makes a box 190 wide;
        // otherwise the width stays.
        float width = bestFit
            ? ChatField.RectTransform.AnchoredPosition.X + ChatField.PreferredWidth
            : ChatBoxRectTransform.SizeDelta.X;
        ChatBoxRectTransform.SizeDelta = new Vector2(width, ChatField.PreferredHeight + ChatField.LineSpacing + RowGap);
    }

    public void SetChannelSys() => ShowMarker(isTip: false);

    public void SetChannelTiShi() => ShowMarker(isTip: true);

    private static Dictionary<int, string> DefaultChannelNames() =>
        new()
        {
            [ChatChannels.System] = "系",
            [ChatChannels.World] = "世",
            [ChatChannels.Team] = "队",
            [ChatChannels.Guild] = "帮",
            [ChatChannels.Private] = "私",
            [ChatChannels.Map] = "区",
        };

    /// <summary>
    /// Shows one marker and hides the other, so a reused box never keeps both.
    /// </summary>
    private void ShowMarker(bool isTip)
    {
        ChannelIconSys.OrNull()?.SetActive(!isTip);
        ChannelIconTiShi.OrNull()?.SetActive(isTip);
    }
}
