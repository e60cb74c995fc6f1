using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Journeys;

// Where the notices' running line stands against everything else the player reads.
public sealed partial class FieldJourney
{
    private static readonly string[] HudPieces =
    [
        "Menu",
        "Player",
        "Player/Portrait",
        "Player/Buffs",
        "Player/Coins",
        "Target",
        "MapName",
        "MiniMap",
        "MiniMap/Monsters",
        "MiniMap/Elder",
        "QuickChat/Ticker",
        "BottomPanel",
        "Stick",
        "Skills/Attack",
        "Skills/Skill1",
        "Skills/Skill2",
        "Skills/Skill3",
        "Skills/Skill4",
        "Skills/Skill5",
        "Fight/Panel",
        "BossBornBG",
        "BossBornText",
    ];

    /// <summary>Whether a notice with these words is running along the line.</summary>
    private static bool RunsAlongTheLine(string words) =>
        GameObject.Find("Marquee") is { ActiveInHierarchy: true } line
        && Array.Exists(line.GetComponentsInChildren<Text>(), text =>
            text.GameObject.ActiveInHierarchy && text.Content.Contains(words, StringComparison.Ordinal)
        );

    /// <summary>
    /// While a notice runs, the running line covers no piece of the HUD that shows, no loot line and no window that is
    /// open, its title and close button included; the window with the title given must be among them.
    /// </summary>
    private static void AssertTheRunningLineCoversNothing(string? window = null)
    {
        GameObject line = GameObject.Find("Marquee") ?? throw new InvalidOperationException("No running line shows.");
        Assert.True(line.ActiveInHierarchy, "No notice runs along the line.");
        Rect strip = ScreenRectOf(line);

        List<(string Name, GameObject Piece)> pieces = [];
        foreach (string name in HudPieces)
        {
            if (GameObject.Find(name) is { } piece)
                pieces.Add((name, piece));
        }
        pieces.Add(("the chat box", GameObject.Find("Chat/Input")!.Transform.Parent!.GameObject));
        foreach (Text text in GameObject.FindAllOfType<Text>())
        {
            if (text.Content.StartsWith("获得", StringComparison.Ordinal))
                pieces.Add(($"the loot line {text.Content}", text.GameObject));
        }
        bool found = window is null;
        foreach (CSGUIWindowBase open in GameObject.FindAllOfType<CSGUIWindowBase>())
        {
            if (open.Transform.Find("Frame") is not { GameObject.ActiveInHierarchy: true } frame)
                continue;
            string title = frame.Find("Title/Text").OrNull()?.GetComponent<Text>().OrNull()?.Content ?? open.Name;
            found |= title == window;
            pieces.Add(($"the window {title}", frame.GameObject));
            foreach (string part in new[] { "Title", "Close" })
            {
                if (frame.Find(part) is { } piece)
                    pieces.Add(($"the {part} of the window {title}", piece.GameObject));
            }
        }
        Assert.True(found, $"The window {window} is not open.");

        foreach ((string name, GameObject piece) in pieces)
        {
            if (piece.IsAlive() && piece.ActiveInHierarchy)
                Assert.False(
                    strip.Overlaps(ScreenRectOf(piece)),
                    $"The running line at {strip} covers {name} at {ScreenRectOf(piece)}."
                );
        }
    }
}
