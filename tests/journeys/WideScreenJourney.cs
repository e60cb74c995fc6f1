using Corvid.SampleServer;
using CorvidEngine.UI;

namespace Corvid.Journeys;

/// <summary>
/// On a screen wider than two to one the main screen's left side keeps clear of a phone's notch, and what stands beside
/// the hero's panel at the top moves along with it, so that the target's frame and the chat's ticker cover none of it.
/// </summary>
public sealed class WideScreenJourney : SampleJourney
{
    protected override (int Width, int Height) WindowSize => (2560, 1080);

    protected override void Play()
    {
        EnterWorld();
        Beast wolf = Server
            .Get<Monsters>()
            .Spawn(Breed.Wolf with { Speed = 0, Hp = 1000 }, Maps.Village, new(47f, 44f))[0];
        PutHero(45f, 44f);
        Click(wolf);
        WaitUntil(() => GameObject.Find("Target") is { ActiveInHierarchy: true });
        StepSeconds(0.5f);
        Screenshot("top-left");

        foreach (string panel in new[] { "Player", "Player/Portrait" })
        foreach (string beside in new[] { "Target", "QuickChat" })
        {
            (Rect one, Rect other) = (ScreenRectOf(panel), ScreenRectOf(beside));
            Assert.False(one.Overlaps(other), $"{beside} at {other} covers {panel} at {one}.");
        }
    }

    private static Rect ScreenRectOf(string name)
    {
        RectTransform rect = Assert.IsType<RectTransform>(MainScreenPiece(name)!.Transform);
        var camera = rect.GetComponentInParent<Canvas>().OrNull()?.EventCamera;
        Vector2 low = RectUtility.WorldToScreenPoint(camera, rect.TransformPoint(rect.Rect.Min));
        Vector2 high = RectUtility.WorldToScreenPoint(camera, rect.TransformPoint(rect.Rect.Max));
        return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }
}
