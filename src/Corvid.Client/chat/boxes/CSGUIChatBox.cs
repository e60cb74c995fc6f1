/*
 * Shows a player's line in a bubble and, if the message carries a voice tag, a recording above the
 * text. SetMessageData parses the tag and fills the texts, and the list later calls DOLayout,
 * which calls MakeRoom to fit the recording in. The voice match is kept between these steps and
 * for PlayVoice, until Cleanup or the next line replaces it. Scripts read their own copy of the
 * line, which is filled before they are told of it.
 */
using System.Text.RegularExpressions;
using CorvidEngine.UI;
using Framework;
using GameLogic.GUI;

namespace CSGUI;

/// <summary>The full box of a player's line, with the head icon, name, badges and perhaps a recording.</summary>
public sealed partial class CSGUIChatBox : ChatBubbleBox
{
    /// <summary>
    /// Least width of a bubble with a recording, however short its text.
    /// </summary>
    private const float LeastVoiceWidth = 250f;

    public CSGUIImage? ChannelIcon;
    public GameObject? Voice;
    public GameObject? VoiceLength;

    /// <summary>An object with a text, which shows the sender's name.</summary>
    public GameObject? ActorIdText;

    private Text? serverName;
    private RectTransform? _voiceT;
    private Text? _voiceLengthT;
    private bool _hasVoice;
    private Match _voiceMatch = Match.Empty;

    /// <summary>The line shown, the same as <see cref="CSGUIChatBoxBase.MessageData"/>.</summary>
    private ChatStruct? _data => MessageData;

    public static CSGUIChatBox? GetChatBoxCompoment(GameObject box) => box.GetComponent<CSGUIChatBox>();

    public override void SetMessageData(ChatStruct line)
    {
        base.SetMessageData(line);
        _voiceMatch = VoiceRegex.Match(line.msg);
        _hasVoice = _voiceMatch.Success;
        // The tag is cut from the shown text only; the line itself, and so luaMsg, still has it.
        string message = _hasVoice ? line.msg.Replace(_voiceMatch.Value, "") : line.msg;
        if (_hasVoice)
            _voiceLengthT.OrNull()?.Content = $"{_voiceMatch.Groups[1].Value}''";
        // Hidden on every new line, as a reused box may still show the last recording. MakeRoom
        // shows it again during layout.
        Voice.OrNull()?.SetActive(false);

        if (ChatSettings.Of(line.channelID) is { } style)
        {
            ShowSender(line.actorInfo, style);
            ShowMessage(line, message, style);
        }
        else
        {
            // A channel without settings gets name and message run together in the text field,
            // with no colours or badges.
            text = line.actorInfo.actorName + message;
        }
        // Must come before the call below, so that its receiver finds this line's values in the
        // box.
        CopyForScripts(line);
        ChatInterface.Instance.OrNull()?._OnChatBoxSetMessageData(GameObject);
    }

    /// <summary>
    /// Runs when the list takes the box out. Dropping the match makes PlayVoice do nothing until a
    /// new recording is set.
    /// </summary>
    public override void Cleanup()
    {
        base.Cleanup();
        (_voiceMatch, _hasVoice) = (Match.Empty, false);
        Voice.OrNull()?.SetActive(false);
    }

    /// <summary>Asks the chat window's script for the menu of the sender.</summary>
    public void OnOpenClick()
    {
        if (MessageData?.actorInfo is { } sender)
            ChatWindow
                .Instance.OrNull()
                ?.winlua.OrNull()
                ?.Call(
                    "ExtenOpen2",
                    ChatWindow.DescribeActor(sender.actorID, sender.actorName, sender.Job, sender.actorlevel),
                    Transform.Position,
                    sender.serverID
                );
    }

    public void PlayVoice()
    {
        if (_hasVoice)
            ChatInterface.Instance.OrNull()?.PlayVoice(_voiceMatch.Groups[2].Value, LocalSpeaker.Id);
    }

    /// <summary>
    /// Called by DOLayout after the box is sized and before the bubble is applied. DOLayout resets
    /// the field's position and the box's size each time, so the shifts made here do not add up
    /// over repeated layouts.
    /// </summary>
    protected override void MakeRoom(RectTransform field, ref Vector2 bubble)
    {
        if (!_hasVoice || _voiceT.OrNull() is not { } voice)
            return;

        voice.GameObject.SetActive(true);
        float height = voice.Rect.Height + 5f;
        // With a recording 35 high, a bubble of 120 by 60 becomes 250 by 100.
        bubble = new Vector2(MathF.Max(bubble.X, LeastVoiceWidth), bubble.Y + height);
        if (!LeftToRight)
            voice.LocalPosition = voice.LocalPosition with { X = 20f - bubble.X };
        // The text moves down below the recording. In a box growing to the left, X follows the
        // widened bubble: a width of 250 gives -332.
        field.AnchoredPosition = new Vector2(
            LeftToRight ? field.AnchoredPosition.X : -(bubble.X + 82f),
            field.AnchoredPosition.Y - height
        );
        ChatBoxRectTransform.SizeDelta += new Vector2(0f, height);
    }

    /// <summary>
    /// The base goes first and records the template's sizes and positions, before any layout
    /// changes them.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        _voiceT = Voice.OrNull()?.Transform as RectTransform;
        _voiceLengthT = TextOn(VoiceLength);
        serverName = Transform.Find("top/serverName").OrNull()?.GetComponent<Text>();
    }

    private static Text? TextOn(GameObject? holder) => holder.OrNull()?.GetComponent<Text>();

    /// <summary>
    /// A broadcast is wrapped in its own colour tag, which overrides the channel's text colour set
    /// on the field.
    /// </summary>
    private void ShowMessage(ChatStruct line, string message, ChatSettings.Chat_requirement style)
    {
        bool isBroadcast = line.actorInfo.IsGuangBo;
        ChatField.OrNull()?.Color = style.fullstyle_textcolor;
        text = isBroadcast ? $"<color=#f00f19>{message}</color>" : message;
        // Private lines leave the channel icon as it is.
        if (line.channelID != ChatChannels.Private)
            ChannelIcon.OrNull()?.SetIcon(isBroadcast ? "emot_imge_7" : style.icon);
    }

    private void CopyForScripts(ChatStruct line)
    {
        ChatActorInfo sender = line.actorInfo;
        (luaChannelId, luaMsg, luaReceiveTime) = (line.channelID, line.msg, line.receiveTime);
        (luaActorID, luaActorName, luaActorLevel, luaServerID) = (
            sender.actorID,
            sender.actorName,
            sender.actorlevel,
            sender.serverID
        );
        (luaIcon, luaJob, luaIsGuangBo, luaVipInfo, luaVip) = (
            sender.icon,
            sender.Job,
            sender.IsGuangBo,
            sender.vipinfo,
            sender.VipLevel
        );
    }
}
