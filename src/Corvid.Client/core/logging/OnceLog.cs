namespace CorvidCommon;

/// <summary>
/// Logs each text once a run, for faults in outside data that come again at every redraw, such as a name in another
/// player's chat line. It remembers a bounded number of texts, and past that logs nothing more but a line that says so.
/// </summary>
public sealed class OnceLog
{
    private readonly HashSet<string> _logged = [];
    private readonly string _what;

    /// <param name="what">What the texts are about, for the line past the bound, such as "unknown sprite animations".</param>
    public OnceLog(int mostTexts, string what)
    {
        (MostTexts, _what) = (mostTexts, what);
        Engine.Stopped += _logged.Clear;
    }

    public int MostTexts { get; }

    /// <summary>Main thread only.</summary>
    public void Write(LogKind kind, string text)
    {
        if (_logged.Count > MostTexts || !_logged.Add(text))
            return;
        if (_logged.Count <= MostTexts)
            EngineLog.Write(kind, text);
        else
            EngineLog.Warning($"More than {MostTexts} {_what} were logged; the rest are not.");
    }
}
