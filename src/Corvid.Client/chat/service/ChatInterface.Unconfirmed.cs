using SceneMap;

namespace Framework;

// Lines that went out after the last heartbeat that the server answered. Only an answer to a request sent after a line
// shows that the server has read it; when the link is found dead first, the player is told which lines may be lost.
public sealed partial class ChatInterface
{
    private const int MostUnconfirmedLines = 16;

    private static readonly Queue<(float SentAt, string Text)> s_unconfirmedLines = new();

    // The lines of a link that has ended, oldest first; whether the chat still shows them, which leaving the game
    // undoes; and whether a link since has let the player in, to read them again.
    private static readonly List<string> s_unsentLines = [];

    // Lines refused while the link was in doubt, which stay in the input only until the game is left.
    private static readonly List<string> s_heldBackLines = [];
    private static bool s_areUnsentInChat;
    private static bool s_isUnsentDue;

    /// <summary>Real time of the send; the oldest line is forgotten past the bound.</summary>
    private static void KeepUnconfirmed(string text)
    {
        if (s_unconfirmedLines.Count == MostUnconfirmedLines)
            s_unconfirmedLines.Dequeue();
        s_unconfirmedLines.Enqueue((Time.Real, text));
    }

    /// <summary>A line refused while the link is in doubt; the same words refused again are kept once.</summary>
    private static void HoldBack(string text)
    {
        s_heldBackLines.Remove(text);
        if (s_heldBackLines.Count == MostUnconfirmedLines)
            s_heldBackLines.RemoveAt(0);
        s_heldBackLines.Add(text);
    }

    /// <summary>
    /// The server has answered a heartbeat sent at this real time, so it has read every line sent before it, and the
    /// link is alive: a line held back is still in the input, to be sent again.
    /// </summary>
    internal static void ConfirmLinesSentBefore(float requestSentAt)
    {
        s_heldBackLines.Clear();
        while (s_unconfirmedLines.TryPeek(out (float SentAt, string Text) line) && line.SentAt < requestSentAt)
            s_unconfirmedLines.Dequeue();
    }

    /// <summary>
    /// A new link starts with nothing owed to it; the lines that the last one may have swallowed are told again once
    /// the player is back in the world.
    /// </summary>
    internal static void ForgetUnconfirmedLines()
    {
        s_unconfirmedLines.Clear();
        s_heldBackLines.Clear();
        if (s_areUnsentInChat)
            s_unsentLines.Clear();
        s_isUnsentDue = s_unsentLines.Count > 0;
    }

    /// <summary>
    /// The link has ended, by a time-out, a reset or a close: each line that it may have swallowed is told at once as
    /// not sent, with its words. Called after the scripts have heard of the end: when they have left the game, which
    /// clears the chat, the lines are kept, and once a new link has let the player into the world they are told there
    /// again and stand in the chat, to be said again. A chat that the scripts keep holds them at once.
    /// </summary>
    internal static void TellUnconfirmedLines()
    {
        if (s_unconfirmedLines.Count == 0 && s_heldBackLines.Count == 0)
            return;

        if (s_unconfirmedLines.Count > 0)
            EngineLog.Warning(
                $"{s_unconfirmedLines.Count} chat lines went out after the last answered heartbeat and may not have arrived"
            );
        while (s_unconfirmedLines.TryDequeue(out (float SentAt, string Text) line))
            KeepUnsent(line.Text);
        foreach (string text in s_heldBackLines)
            KeepUnsent(text);
        s_heldBackLines.Clear();
        s_isUnsentDue = false;
        foreach (string text in s_unsentLines)
            GameInterface.SendPlayerNotify(NotSent(text));
        s_areUnsentInChat = LocalSpeaker.Exists && Instance.OrNull() is not null;
        if (s_areUnsentInChat)
            Instance!.PutUnsentInChat();
    }

    /// <summary>
    /// Called once a frame in the game: tells the lines that the last link lost once the player is back in a map,
    /// rather than under the loading screen.
    /// </summary>
    internal static void TellUnsentLines()
    {
        if (!s_isUnsentDue || !LocalSpeaker.Exists || Instance.OrNull() is not { } chat)
            return;
        if (MapManager.hasInstance && MapManager.Instance.IsLoadingMap)
            return;

        s_isUnsentDue = false;
        foreach (string text in s_unsentLines)
            GameInterface.SendPlayerNotify(NotSent(text));
        chat.PutUnsentInChat();
        s_unsentLines.Clear();
    }

    // Straight into the system channel's lines, as a refusal of the level is kept in its channel: whatever notice types
    // the scripts show in the chat, these stand where the player reads them when the channel is shown.
    private void PutUnsentInChat()
    {
        foreach (string text in s_unsentLines)
        {
            var told = new SystemMessage(0, NotSent(text));
            told.TakeNewId();
            AddChatMessageList(ChatChannels.System, told);
        }
    }

    private static void KeepUnsent(string text)
    {
        if (s_unsentLines.Count == MostUnconfirmedLines)
            s_unsentLines.RemoveAt(0);
        s_unsentLines.Add(text);
    }

    private static string NotSent(string text) => $"{LinkDownRefusal}：{MakeChatString(text)}";
}
