namespace Framework;

// Lines that went out after the last heartbeat that the server answered. Only an answer to a request sent after a line
// shows that the server has read it; when the link is found dead first, the player is told which lines may be lost.
public sealed partial class ChatInterface
{
    private const int MostUnconfirmedLines = 16;

    private static readonly Queue<(float SentAt, string Text)> s_unconfirmedLines = new();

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

    /// <summary>A new link starts with nothing owed to it.</summary>
    internal static void ForgetUnconfirmedLines() => s_unconfirmedLines.Clear();

    /// <summary>The link has counted as lost: each line that it may have swallowed is told once, as not sent.</summary>
    internal static void TellUnconfirmedLines()
    {
        if (s_unconfirmedLines.Count == 0)
            return;

        EngineLog.Warning(
            $"{s_unconfirmedLines.Count} chat lines went out after the last answered heartbeat and may not have arrived"
        );
        GameInterface.SendPlayerNotify(LinkDownRefusal);
        while (s_unconfirmedLines.TryDequeue(out (float SentAt, string Text) line))
            Instance.OrNull()?.Refuse(ttChat, $"{LinkDownRefusal}：{MakeChatString(line.Text)}");
    }
}
