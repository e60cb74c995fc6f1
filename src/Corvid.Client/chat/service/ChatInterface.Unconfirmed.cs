using SceneMap;

namespace Framework;

// Lines that went out and that nothing has yet shown the server to have taken: its echo of a public line, its answer to
// a private one, or its answer to a heartbeat sent after the line. The server reads what a link carries in order, so
// whatever shows it took one line shows it took every line before it. When the link ends first, the player is told each
// line with its words, and whether it went out: a line handed to the socket may have arrived, one refused never did.
public sealed partial class ChatInterface
{
    private const int MostUnconfirmedLines = 16;

    /// <summary>What the player reads of a line that went out and may not have arrived.</summary>
    public const string LinkDownUnconfirmed = "网络连接中断，消息已发出但未确认送达";

    // A line, who typed it, and, once it is kept to be told, whether it went out, whether the chat shows it (which
    // leaving the game undoes), and whether its notice is still to be given.
    private sealed record KeptLine(string Text, bool IsPrivate, float SentAt, ulong Owner)
    {
        public bool IsHandedOut;
        public bool IsInChat;
        public bool IsNoticeDue = true;

        public string Told => $"{(IsHandedOut ? LinkDownUnconfirmed : LinkDownRefusal)}：{MakeChatString(Text)}";
    }

    // Handed to the socket and not yet shown taken, oldest first.
    private static readonly List<KeptLine> s_unconfirmedLines = [];

    // Refused while the link was in doubt or down; each stays in the input only until the game is left.
    private static readonly List<KeptLine> s_heldBackLines = [];

    // The lines of links that have ended, oldest first, each to be told to the one who typed it.
    private static readonly List<KeptLine> s_unsentLines = [];

    // A new link has started since lines were kept: they are told once their owner is back in the world.
    private static bool s_isUnsentDue;

    // The player who typed a line: their server and their id. Lines a dying link may have swallowed are theirs alone,
    // whoever logs in next on the same client.
    private static ulong Owner => ((ulong)(uint)LocalSpeaker.ServerId << 32) | LocalSpeaker.Id;

    /// <summary>Real time of the send; the oldest line is forgotten past the bound.</summary>
    private static void KeepUnconfirmed(string text, bool isPrivate)
    {
        if (s_unconfirmedLines.Count == MostUnconfirmedLines)
            s_unconfirmedLines.RemoveAt(0);
        s_unconfirmedLines.Add(new KeptLine(text, isPrivate, Time.Real, Owner));
    }

    /// <summary>A line refused because the link is in doubt or down; the same words refused again are kept once.</summary>
    private static void HoldBack(string text)
    {
        s_heldBackLines.RemoveAll(line => line.Text == text);
        if (s_heldBackLines.Count == MostUnconfirmedLines)
            s_heldBackLines.RemoveAt(0);
        s_heldBackLines.Add(new KeptLine(text, false, Time.Real, Owner));
    }

    /// <summary>
    /// The server has answered a heartbeat sent at this real time, so it has read every line sent before it, and the
    /// link is alive: a line held back is still in the input, to be sent again.
    /// </summary>
    internal static void ConfirmLinesSentBefore(float requestSentAt)
    {
        s_heldBackLines.Clear();
        s_unconfirmedLines.RemoveAll(line => line.SentAt < requestSentAt);
    }

    /// <summary>The server has sent the player's own public line back: it has taken that line and all before it.</summary>
    private static void ConfirmEcho(string echoed) =>
        ConfirmThrough(
            s_unconfirmedLines.FindIndex(line => !line.IsPrivate && ChatText.BoundLine(line.Text) == echoed)
        );

    /// <summary>The server has answered a private line, whether or not it passed it on: it has taken the oldest one.</summary>
    private static void ConfirmWhisper() => ConfirmThrough(s_unconfirmedLines.FindIndex(line => line.IsPrivate));

    private static void ConfirmThrough(int index)
    {
        if (index >= 0)
            s_unconfirmedLines.RemoveRange(0, index + 1);
    }

    /// <summary>
    /// The heartbeat starts on a link, a new one or the same: lines still waiting stay so, those held back are in the
    /// input of a game that was not left, and what an earlier link lost is told once its owner is back in the world.
    /// </summary>
    internal static void OnLinkChecked()
    {
        s_heldBackLines.Clear();
        s_unsentLines.RemoveAll(line => line.IsInChat);
        s_isUnsentDue = s_unsentLines.Count > 0;
    }

    /// <summary>Everything kept is dropped, as the engine starts again.</summary>
    internal static void ForgetUnconfirmedLines()
    {
        s_unconfirmedLines.Clear();
        s_heldBackLines.Clear();
        s_unsentLines.Clear();
        s_isUnsentDue = false;
    }

    /// <summary>
    /// The link has ended, by a time-out, a reset or a close: each line that it may have swallowed, and each that was
    /// refused on it, is told at once with its words. Called after the scripts have heard of the end: when they have
    /// left the game, which clears the chat, the lines are kept, and once a new link has let their owner into the world
    /// they are told there again and stand in the chat, to be said again. A chat that the scripts keep holds them at once.
    /// </summary>
    internal static void TellUnconfirmedLines()
    {
        if (s_unconfirmedLines.Count > 0)
            EngineLog.Warning(
                $"{s_unconfirmedLines.Count} chat lines went out after the last confirmed one and may not have arrived"
            );
        foreach (KeptLine line in s_unconfirmedLines)
            KeepUnsent(line, isHandedOut: true);
        s_unconfirmedLines.Clear();
        KeepHeldBack();
        s_isUnsentDue = false;

        bool isChatKept = LocalSpeaker.Exists && Instance.OrNull() is not null;
        foreach (KeptLine line in s_unsentLines)
        {
            if (line.IsNoticeDue)
                GameInterface.SendPlayerNotify(line.Told);
            line.IsNoticeDue = false;
            if (isChatKept && !line.IsInChat && line.Owner == Owner)
            {
                Instance!.PutInChat(line);
                line.IsInChat = true;
            }
        }
    }

    /// <summary>Leaving the game clears the input, so a line still held back there is kept to be told.</summary>
    private static void OnLeavingGame()
    {
        KeepHeldBack();
        foreach (KeptLine line in s_unsentLines)
            line.IsInChat = false;
    }

    /// <summary>
    /// Called once a frame in the game: tells the player the lines of theirs that the last link lost once they are back
    /// in a map, rather than under the loading screen.
    /// </summary>
    internal static void TellUnsentLines()
    {
        if (!s_isUnsentDue || !LocalSpeaker.Exists || Instance.OrNull() is not { } chat)
            return;
        if (MapManager.hasInstance && MapManager.Instance.IsLoadingMap)
            return;

        s_isUnsentDue = false;
        ulong owner = Owner;
        foreach (KeptLine line in s_unsentLines)
        {
            if (line.Owner != owner)
                continue;
            GameInterface.SendPlayerNotify(line.Told);
            chat.PutInChat(line);
        }
        s_unsentLines.RemoveAll(line => line.Owner == owner);
    }

    private static void KeepHeldBack()
    {
        foreach (KeptLine line in s_heldBackLines)
            KeepUnsent(line, isHandedOut: false);
        s_heldBackLines.Clear();
    }

    // Straight into the system channel's lines, as a refusal of the level is kept in its channel: whatever notice types
    // the scripts show in the chat, these stand where the player reads them when the channel is shown.
    private void PutInChat(KeptLine line)
    {
        var told = new SystemMessage(0, line.Told);
        told.TakeNewId();
        AddChatMessageList(ChatChannels.System, told);
    }

    // In the order they were typed, whichever way each came to be kept.
    private static void KeepUnsent(KeptLine line, bool isHandedOut)
    {
        if (s_unsentLines.Count == MostUnconfirmedLines)
            s_unsentLines.RemoveAt(0);
        line.IsHandedOut = isHandedOut;
        int later = s_unsentLines.FindIndex(kept => kept.SentAt > line.SentAt);
        s_unsentLines.Insert(later < 0 ? s_unsentLines.Count : later, line);
    }
}
