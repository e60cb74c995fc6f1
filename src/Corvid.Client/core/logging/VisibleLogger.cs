/*
 * Draws short texts over the game while enableLog is on, from static collections that callers fill
 * without an instance. Keyed texts arrive through logTL and logTR, log entries through
 * OnLogMessageReceived and logBL. OnFrame refreshes up to three texts of its own in the top left,
 * and OnOverlay draws whatever is stored.
 */
using CorvidCommon;
using CorvidEngine.UI;
using GameEffects;
using GameLogic;
using UpdateSystem;

/// <summary>A developer overlay: status texts in the two top corners, and the last log lines at the bottom. The first scene holds it.</summary>
public sealed class VisibleLogger : SharedSingletonBehaviour<VisibleLogger>
{
    private const int KeptLines = 5;
    private const float RefreshSeconds = 0.1f;

    private float passTime;

    /// <summary>While false, nothing is stored or drawn.</summary>
    public static bool enableLog { get; set; }

    public static bool logEffect { get; set; }
    public static bool logEntity { get; set; }
    public static bool logWWW { get; set; }
    /// <summary>
    /// Boxes appear in the order their keys were first stored, not by number; a changed text keeps
    /// its place, while a removed key returns last.
    /// </summary>
    public static OrderedDictionary<int, string> topLeftText { get; } = [];
    public static OrderedDictionary<int, string> topRightText { get; } = [];
    public static Queue<string> bottomLeftText { get; } = new();

    /// <summary>An empty text removes the key's box.</summary>
    public static void logTL(int key, string? msg) => Store(topLeftText, key, msg);

    /// <inheritdoc cref="logTL"/>
    public static void logTR(int key, string? msg) => Store(topRightText, key, msg);

    public static void logBL(string msg)
    {
        if (enableLog)
            bottomLeftText.Enqueue(msg);
        // Each call adds at most one line and drops at most one, so the sixth line pushes out the
        // first.
        if (bottomLeftText.Count > KeptLines)
            bottomLeftText.Dequeue();
    }

    public static void OnLogMessageReceived(LogEntry entry) => logBL(entry.Text);

    protected override void OnFrame()
    {
        // Time adds up only while the overlay is on: with frames of 0.04 s the sum first passes
        // 0.1 at 0.12, on the third frame.
        if (!enableLog || (passTime += Time.Delta) <= RefreshSeconds)
            return;

        passTime = 0f;
        // Keys 0 to 2 are rewritten here while their flags are on, so other callers need other
        // keys.
        if (logEffect && GameEffectMgr.hasInstance)
            logTL(0, $"effect {GameEffectMgr.Instance.EffectObjectCount}");
        if (logEntity && EntityManager.hasInstance)
            logTL(1, $"entity {EntityManager.Instance.Entities.Count}");
        if (logWWW && WWWLoader.hasInstance)
            logTL(2, WWWLoader.Instance.GetVisibleLog());
    }

    protected override void OnOverlay()
    {
        if (!enableLog)
            return;

        using Overlay.Group screen = Overlay.Area(new Rect(Vector2.Zero, Screen.Size));
        // This group closes at its brace, before the bottom one opens, so both lie side by side in
        // the screen's group.
        using (Overlay.Column())
        {
            using (Overlay.Row())
            {
                DrawColumn(topLeftText);
                Overlay.FlexibleSpace();
                DrawColumn(topRightText);
            }
            Overlay.FlexibleSpace();
        }

        Overlay.FlexibleSpace();
        using Overlay.Group bottom = Overlay.Column();
        foreach (string line in bottomLeftText)
        {
            using Overlay.Group row = Overlay.Row();
            Overlay.Box(line);
            Overlay.FlexibleSpace();
        }
    }

    private static void DrawColumn(OrderedDictionary<int, string> texts)
    {
        using Overlay.Group column = Overlay.Column();
        foreach (string text in texts.Values)
            Overlay.Box(text);
    }

    private static void Store(OrderedDictionary<int, string> column, int key, string? text)
    {
        // Removals are ignored too while the overlay is off, so earlier boxes show again once it
        // is on.
        if (!enableLog)
            return;

        if (string.IsNullOrEmpty(text))
            column.Remove(key);
        else
            column[key] = text;
    }
}
