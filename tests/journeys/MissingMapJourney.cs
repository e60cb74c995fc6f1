using Corvid.SampleServer;
using Framework;
using GameLogic;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>A portal that the server has, to a map that the game lacks, is refused while the hero is still in his world.</summary>
public sealed class MissingMapJourney : SampleJourney
{
    private const int Nowhere = 9;
    private static readonly Maps.Portal ToNowhere = new(
        901,
        "前往荒原",
        Maps.Village,
        new(44, 29),
        Nowhere,
        new(10, 10)
    );

    protected override bool RunsHeadless => true;

    protected override void Play()
    {
        StartSampleServer(options: new ServerOptions { Portals = [.. Maps.Portals, ToNowhere] });
        WriteSettings("data", "sample.autoLogin:旅人");
        Launch(TestContent.Sample().InstalledFolder);
        WaitUntil(() => CurrentState == eApplicationState.eGame);
        WaitForMap(Maps.Village);
        Player hero = ServerHero;
        PutHero(44, 29);
        int seen = EntityManager.Instance.Entities.Count;

        Log.Allow("leads to the map 9");
        GameInterface.Req_JumpToServer(ToNowhere.Id);
        StepSeconds(3f);
        Assert.True(ServerWorld.Holds(hero));
        Assert.Equal(Maps.Village, hero.Map);
        Assert.Equal(seen, EntityManager.Instance.Entities.Count);
        Assert.True(Log.Contains("the portal 901 leads to the map 9, which is not in Maps.Homes"));
        WaitUntil(() => Shows(string.Format(Players.NoSuchMapText, Nowhere)));

        // The portals that lead somewhere still take him there.
        PutHero(100, 100);
        GameInterface.Req_JumpToServer(101);
        WaitForMap(Maps.Highland);
    }
}
