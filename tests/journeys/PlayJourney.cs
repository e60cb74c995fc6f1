using CorvidEngine.Inputs;

namespace Corvid.Journeys;

/// <summary>A whole sitting with the sample game, from an empty data folder to a clean quit.</summary>
public sealed class PlayJourney : SampleJourney
{
    protected override void Play()
    {
        EnterWorld();
        StepSeconds(2f);
        Screenshot("village");

        HoldKeys(1f, Key.W);
        Assert.InRange(HeroPlace.Y, 33f, 36f);
        ClickGround(42f, 33f);
        WaitUntil(() => Vector2.Distance(HeroPlace, new(42f, 33f)) < 0.3f);
    }
}
