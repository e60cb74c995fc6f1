using Corvid.SampleServer;
using GameCore;
using SceneMap;

namespace Corvid.Journeys;

/// <summary>
/// The server changes the hero's map while another is still loading, twice, at each step of that load: he always ends
/// on the map named last, and no load is taken for another. A connection lost during a load stamps no map's name.
/// </summary>
public sealed class MapChangesJourney : SampleJourney
{
    private const string Lost = "与服务器的连接已断开";

    // The moments of a load at which the next change comes: as the map is named, at each share of the loading screen,
    // and as the load has ended and the hero waits behind the screen for those nearby.
    private static readonly float[] Moments = [float.NaN, 0.1f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 0.95f, -1f];

    private readonly List<float> _shares = [];
    private readonly List<string> _wrongFinishes = [];
    private Player _hero = null!;

    private static string ArtOf(int map) => map == Maps.Village ? "village" : "highland";

    private static int Other(int map) => map == Maps.Village ? Maps.Highland : Maps.Village;

    protected override void Play()
    {
        EnterWorld();
        _hero = ServerHero;
        MsgDispatcher.AddEventListener(GlobalEventType.UILOADING_PROGRESS, args => _shares.Add((float)args![0]!));
        // A map reported as loaded must be the one whose art is there.
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, args =>
        {
            if (args is [int id, true, _] && MapLoader.Instance.SceneName != ArtOf(id))
                _wrongFinishes.Add($"map {id} reported over the art of {MapLoader.Instance.SceneName}");
        });
        Scripts.DoString(
            """
            local Maps = require "lua.world.maps"
            entered = {}
            Maps.Entered:Add(function(map) entered[#entered + 1] = map.id end)
            """
        );

        // The rounds end on each map in turn, so that half of them break into a load of the map the hero is on.
        int target = Maps.Village;
        foreach (float moment in Moments)
        {
            Overtake(target, moment);
            target = Other(target);
        }
        IgnoreTheEndOfAnotherLoad(Other(target));
        LoseTheServerDuringALoad();
    }

    /// <summary>The server names the map other than the target, and at the moment of its load names the target twice.</summary>
    private void Overtake(int here, float moment)
    {
        int passing = Other(here);
        Scripts.DoString("entered = {}");
        _shares.Clear();
        Send(passing);
        if (float.IsNaN(moment))
            WaitUntil(() => LoadScene.sceneID == passing);
        else
            WaitUntil(() => _shares.Contains(moment), description: $"the share {moment} of the load of map {passing}");

        int asked = Asked(here);
        Send(here);
        StepSeconds(0.3f);
        Send(here);
        WaitUntil(() => Asked(here) == asked + 2, description: $"both changes to map {here}");
        WaitForMap(here);
        StepSeconds(1f);

        string where = $"sent back at {moment} of the load of map {passing}";
        Assert.True(_wrongFinishes.Count == 0, $"{where}: {string.Join("; ", _wrongFinishes)}");
        Assert.Equal((ArtOf(here), here), (MapLoader.Instance.SceneName, LoadScene.sceneID));
        Assert.Equal(here, Scripts.DoString<int>("return require('lua.world.maps').current.id"));
        int[] entered = Scripts
            .DoString<string>("return table.concat(entered, ',')")!
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(int.Parse)
            .ToArray();
        Assert.True(entered is [.., var last] && last == here && entered.Count(id => id == here) == 1, where);
        if (moment is 0.5f or -1f)
            Screenshot($"back-on-{ArtOf(here)}-at-{moment}");
    }

    // The scripts take only the end of their own destination's load for the hero's arrival; the hero is on map here.
    private void IgnoreTheEndOfAnotherLoad(int here)
    {
        int next = Other(here);
        _shares.Clear();
        Send(next);
        WaitUntil(() => _shares.Contains(0.5f));
        MsgDispatcher.SendMessage(GlobalEventType.ARPG_MAPLOAD_FINISH, [here, true, "场景加载完成"]);
        Step();
        Assert.False(MapManager.Instance.IsSceneAllReady, $"the end of a load of map {here} was taken for map {next}");
        _wrongFinishes.Clear();
        WaitForMap(next);
    }

    // The connection drops 0.4 s into the load of the highland: the player is told, the load that the login screen
    // replaces reports nothing, and no map is entered or has its name stamped.
    private void LoseTheServerDuringALoad()
    {
        Scripts.DoString("entered = {}");
        Send(Maps.Highland);
        WaitUntil(() => LoadScene.sceneID == Maps.Highland && MapLoader.Instance.IsLoadingMap);
        StepSeconds(0.4f);
        bool isLeaving = false;
        MsgDispatcher.AddEventListener(GlobalEventType.LOAD_LEVEL, _ => isLeaving = true);
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, args =>
        {
            if (isLeaving)
                _wrongFinishes.Add($"map {args![0]} reported after the connection went");
        });
        _hero.Session.Reset();
        WaitUntil(() => Shows(Lost));
        StepSeconds(2f);
        Assert.True(isLeaving && _wrongFinishes.Count == 0, string.Join("; ", _wrongFinishes));
        Assert.Equal(0, Scripts.DoString<int>("return #entered"));
        Assert.False(MapLoader.Instance.IsLoadingMap);
        Screenshot("lost-during-a-load");

        Click("Accept");
        WaitForMap(Maps.Village);
        StepSeconds(0.5f);
        Assert.Equal("village", MapLoader.Instance.SceneName);
        Screenshot("back-after-the-loss");
    }

    /// <summary>How many times the client has started to load a map.</summary>
    private int Asked(int map) => Log.Entries.Count(entry => entry.Text.StartsWith($"加载场景:场景ID:{map} "));

    private void Send(int map) => Server.Get<Players>().SendToMap(_hero, map, Maps.HomeOf(map));
}
