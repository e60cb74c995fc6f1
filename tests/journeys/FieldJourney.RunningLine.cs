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
        AssertCoversNothing("The running line", line, window);
    }

    /// <summary>
    /// The piece covers no other piece of the HUD that shows, no menu button, no loot line, no system notice and no
    /// window that is open, its title and close button included; the window with the title given must be among them.
    /// </summary>
    private static void AssertCoversNothing(string what, GameObject cover, string? window = null)
    {
        Rect strip = ScreenRectOf(cover);

        List<(string Name, GameObject Piece)> pieces = [];
        foreach (string name in HudPieces)
        {
            if ((MainScreenPiece(name).OrNull() ?? GameObject.Find(name)) is { ActiveInHierarchy: true } piece)
                pieces.Add((name, piece));
        }
        pieces.Add(("the chat box", GameObject.Find("Chat/Input")!.Transform.Parent!.GameObject));
        if (GameObject.Find("Menu") is { } menu)
        {
            foreach (Transform button in menu.Transform.Children)
                pieces.Add(($"the menu's button {button.Name}", button.GameObject));
        }
        foreach (Text text in GameObject.FindAllOfType<Text>())
        {
            if (text.Content.StartsWith("获得", StringComparison.Ordinal))
                pieces.Add(($"the loot line {text.Content}", text.GameObject));
        }
        foreach (TipText tip in NoticesOf("System"))
            pieces.Add(($"the system notice {tip.GetComponentInChildren<Text>()?.Content}", tip.GameObject));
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
            // A piece does not cover itself, what holds it or what it holds.
            if (
                !piece.IsAlive()
                || !piece.ActiveInHierarchy
                || cover.Transform.IsChildOf(piece.Transform)
                || piece.Transform.IsChildOf(cover.Transform)
            )
                continue;
            Assert.False(
                strip.Overlaps(ScreenRectOf(piece)),
                $"{what} at {strip} covers {name} at {ScreenRectOf(piece)}."
            );
        }
    }

    /// <summary>The tips of the notice panel of that name, shown or spare.</summary>
    private static IEnumerable<TipText> NoticesOf(string panel) =>
        GameObject
            .FindAllOfType<SystemWarnTip>()
            .Where(notices => notices.Name == panel)
            .SelectMany(notices => notices.GetComponentsInChildren<TipText>(true));
}
