using Corvid.SampleServer;

namespace Corvid.Journeys;

/// <summary>The player takes the portals by clicking the ground on them, and reads in the log why a stop beside one stays.</summary>
public sealed class PortalJourney : SampleJourney
{
    private const int Village = 101;

    protected override void Play()
    {
        EnterWorld();

        // A stop a couple of metres short of the village's portal stays, and the log says how far it was.
        PutHero(90f, 97f);
        ClickGround(102.7f, 100.2f);
        WaitUntil(() => !Hero.IsMoving && Vector2.Distance(HeroPlace, new(102.7f, 100.2f)) < 0.6f);
        StepSeconds(1f);
        Assert.Equal(Maps.Village, ServerHero.Map);
        string said = Log.Expect($"from teleport point {Village} at (100, 100), and stays").Text;
        Assert.Contains("below the point's clientRange 1.5", said);

        // A click on the portal's middle, from the road below its knoll, takes the hero through.
        PutHero(90f, 97f);
        Screenshot("before-click");
        ClickGround(100f, 100f);
        WaitUntil(() => Shows("正在前往寒鸦岭"));
        WaitForMap(Maps.Highland);
        Assert.InRange(Vector2.Distance(HeroPlace, new(26f, 22f)), 0f, 0.1f);
        Assert.False(Log.Contains($"from teleport point {Village}"));

        // So does one on the highland's way back, clicked from the road.
        PutHero(24f, 24f);
        ClickGround(18f, 18f);
        WaitForMap(Maps.Village);
        Assert.InRange(Vector2.Distance(HeroPlace, new(96f, 96f)), 0f, 0.1f);
        StepSeconds(0.5f);
        Screenshot("back");
    }
}
