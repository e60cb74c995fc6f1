namespace Framework;

// Lines that went out after the last heartbeat that the server answered. Only an answer to a request sent after a line
// shows that the server has read it; when the link is found dead first, the player is told which lines may be lost.
public sealed partial class ChatInterface
{
    private const int MostUnconfirmedLines = 16;

    private static readonly Queue<(float SentAt, string Text)> s_unconfirmedLines = new();

    // The lines of a link that has ended, oldest first, and whether a link since has let the player in to read them.
    private static readonly List<string> s_unsentLines = [];
    private static bool s_isUnsentDue;

    /// <summary>Real time of the send; the oldest line is forgotten past the bound.</summary>
    private static void KeepUnconfirmed(string text)
    {
        if (s_unconfirmedLines.Count == MostUnconfirmedLines)
            s_unconfirmedLines.Dequeue();
        s_unconfirmedLines.Enqueue((Time.Real, text));
    }

    /// <summary>The server has answered a heartbeat sent at this real time, so it has read every line sent before it.</summary>
    internal static void ConfirmLinesSentBefore(float requestSentAt)
    {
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
        s_isUnsentDue = s_unsentLines.Count > 0;
    }

    /// <summary>
    /// The link has ended, by a time-out, a reset or a close: each line that it may have swallowed is told as not
    /// sent, with its words. Leaving the game state clears the chat, so the lines are also kept to be told again in
    /// the next one, where the player can say them again.
    /// </summary>
    internal static void TellUnconfirmedLines()
    {
        if (s_unconfirmedLines.Count == 0)
            return;

        EngineLog.Warning(
            $"{s_unconfirmedLines.Count} chat lines went out after the last answered heartbeat and may not have arrived"
        );
        while (s_unconfirmedLines.TryDequeue(out (float SentAt, string Text) line))
        {
            if (s_unsentLines.Count == MostUnconfirmedLines)
                s_unsentLines.RemoveAt(0);
            s_unsentLines.Add(line.Text);
        }
        s_isUnsentDue = false;
        TellUnsent();
    }

    /// <summary>Once a new link has let the player into the world, the lines that the last one lost are told there.</summary>
    internal static void TellUnsentLines()
    {
        if (!s_isUnsentDue || !LocalSpeaker.Exists || Instance.OrNull() is null)
            return;
        s_isUnsentDue = false;
        TellUnsent();
        s_unsentLines.Clear();
    }

    private static void TellUnsent()
    {
        foreach (string text in s_unsentLines)
        {
            string told = $"{LinkDownRefusal}：{MakeChatString(text)}";
            GameInterface.SendPlayerNotify(told);
            Instance.OrNull()?.Refuse(ttChat, told);
        }
    }
}
