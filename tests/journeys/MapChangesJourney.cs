using Corvid.SampleServer;
using CorvidEngine.Inputs;
using CorvidEngine.UI;
using CSGUI;
using GameCore;
using GameLogic;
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

        // The map's name is stamped once the loading screen has gone, never over the screen's own title, and it goes
        // as the next change begins.
        var stampedOverTheLoadingScreen = new List<string>();
        bool wasOver = false;
        using IDisposable stamps = EveryFrame(() =>
        {
            SealTip? seal = SystemMsgTip.Instacne.OrNull()?._sealTip;
            bool isOver =
                seal.OrNull()?._curTipText.OrNull()?.ActiveInHierarchy == true
                && UIApplicationStartup.Instance.IsAlive();
            if (isOver && !wasOver)
                stampedOverTheLoadingScreen.Add($"{seal!.msgText!.Content} at {Clock.Seconds:0.00} s");
            wasOver = isOver;
        });

        TheOldScreenIsShutAsAChangeStarts();
        NothingPressedForTheOldMapIsDoneOnTheNext();

        // The rounds end on each map in turn, so that half of them break into a load of the map the hero is on.
        int target = Maps.Village;
        foreach (float moment in Moments)
        {
            Overtake(target, moment);
            target = Other(target);
        }
        IgnoreTheEndOfAnotherLoad(Other(target));
        LoseTheServerDuringALoad();
        Assert.True(
            stampedOverTheLoadingScreen.Count == 0,
            $"Stamped over the loading screen: {string.Join(", ", stampedOverTheLoadingScreen)}."
        );
    }

    // From the moment the server names the next map, before the loading screen is up, the main screen takes no click:
    // an attack pressed then, or 0.45 s into the change, goes nowhere. The loading screen keeps the words that were
    // asked of it before it opened, and the main screen comes back on the next map.
    private void TheOldScreenIsShutAsAChangeStarts()
    {
        int casts = 0;
        Server.Get<Casts>().Judged += (_, _) => casts++;
        GameObject attack = GameObject.Find("Attack")!;
        Vector2 point = ClickablePointOf(attack);
        Transform screen = attack.GetComponentInParent<Lua.CSGUIWindowLua>()!.Transform;

        // The loading screen's package answers 0.6 s late, as it does on a busy machine.
        SetLoadingScreenDelay(0.6f);
        // The caption may come and go while a click is held or a screenshot taken, so every frame is looked at.
        bool isCaptionShown = false;
        using IDisposable looking = EveryFrame(() => isCaptionShown |= Shows("正在前往寒鸦岭"));
        void AssertShut(string when)
        {
            GameObject? hit = EventSystem.Raycast(point)?.GameObject;
            Assert.False(
                hit.IsAlive() && hit.Transform.IsChildOf(screen),
                $"{when}, a click hits {hit.OrNull()?.Name}"
            );
        }

        Send(Maps.Highland);
        WaitUntil(
            () => Scripts.DoString<bool>("return require('lua.world.maps').current == nil"),
            description: "the change of map to start"
        );
        AssertShut("as the change starts");
        Click(point);
        // The keys of the old screen go nowhere either: no attack, no skill, no bag.
        var keys = new Queue<CorvidEngine.Inputs.Key>([
            CorvidEngine.Inputs.Key.Space,
            CorvidEngine.Inputs.Key.Digit1,
            CorvidEngine.Inputs.Key.B,
        ]);
        for (double until = Clock.Seconds + 0.45; Clock.Seconds < until; )
        {
            AssertShut($"{Clock.Seconds - until + 0.45:0.00} s into the change");
            if (keys.TryDequeue(out CorvidEngine.Inputs.Key key))
                PressKeys(key);
            else
                Step();
        }
        Assert.False(Shows("容量"), "The bag opened during the change of map.");
        Screenshot("changing-map");
        Hold(point, seconds: 0.2f);
        WaitUntil(
            () => isCaptionShown || MapManager.Instance.IsSceneAllReady,
            description: "the loading screen's words"
        );
        Assert.True(isCaptionShown, "The loading screen never said where the hero goes.");

        WaitForMap(Maps.Highland);
        StepSeconds(0.5f);
        Assert.Equal(0, casts);
        Assert.False(Shows("容量"), "The bag opened from a key pressed during the change of map.");
        SetLoadingScreenDelay(0f);
        Assert.Equal(point, ClickablePointOf(attack));
        Send(Maps.Village);
        WaitForMap(Maps.Village);
    }

    // What the player pressed for the old map is not done on the next: an attack held down as the change starts, with
    // the hero running at its target, and let go behind the loading screen; a skill and the bag pressed as he left.
    private void NothingPressedForTheOldMapIsDoneOnTheNext()
    {
        var casts = new List<(int Skill, double At)>();
        Server.Get<Casts>().Judged += (request, _) => casts.Add((request.Skill, Clock.Seconds));
        Beast wolf = Server
            .Get<Monsters>()
            .Spawn(Crowd.Harmless, Maps.Village, _hero.Position + new System.Numerics.Vector2(12f, 0f))[0];

        double left = LeaveWhilePressing(wolf, Key.Space, heldPast: 3);
        StepSeconds(2f);
        Assert.DoesNotContain(casts, cast => cast.At >= left);
        Send(Maps.Village);
        WaitForMap(Maps.Village);
        StepSeconds(1f);

        left = LeaveWhilePressing(wolf, Key.Digit1, Key.B);
        Screenshot("pressed-before-the-change");
        StepSeconds(2f);
        Assert.DoesNotContain(casts, cast => cast.At >= left);
        Assert.False(Shows("容量"), "The bag opened for the old map is over the next.");
        Send(Maps.Village);
        WaitForMap(Maps.Village);
    }

    /// <summary>
    /// With the wolf as the target, presses keys, has the server change the hero's map, and lets them go that many frames
    /// into the change; keys held past its start are held until the hero is on his way to the wolf. Runs until the next
    /// map shows, and answers the moment at which the change started.
    /// </summary>
    private double LeaveWhilePressing(Beast wolf, Key key, Key? also = null, int heldPast = 0)
    {
        WaitUntil(() => EntityManager.Instance.Entities.ContainsKey(wolf.Handle));
        Scripts.DoString($"CS.GameInterface.SetPlayerLockedHandle({wolf.Handle}, true)");
        Step();
        Key[] keys = also is { } other ? [key, other] : [key];
        Array.ForEach(keys, each => InputFeed.SetKey(each, isDown: true));
        Step(heldPast > 0 ? 10 : 1);
        if (heldPast == 0)
            Array.ForEach(keys, each => InputFeed.SetKey(each, isDown: false));
        if (heldPast > 0)
            WaitUntil(() => Hero.IsWalking, description: "the hero on his way to the wolf");

        Send(Maps.Highland);
        WaitUntil(IsChanging, description: "the change of map to start");
        double left = Clock.Seconds;
        Step(heldPast);
        Array.ForEach(keys, each => InputFeed.SetKey(each, isDown: false));
        WaitForMap(Maps.Highland);
        WaitUntil(() => !IsChanging(), description: "the highland shown");
        return left;
    }

    private static bool IsChanging() => Scripts.DoString<bool>("return require('lua.world.maps').current == nil");

    // Puts a wrapper round the loading screen's resource calls that holds back the answer of each package load.
    private static void SetLoadingScreenDelay(float seconds) =>
        Scripts.DoString(
            $$"""
            local Loading = require "luabase.loading"
            local Timer = require "lua.core.timer"
            for index = 1, 20 do
                local name, resources = debug.getupvalue(Loading.Open, index)
                if name == "Resources" then
                    local real = type(resources) == "table" and rawget(resources, "real") or resources
                    local slow = setmetatable({ real = real }, { __index = real })
                    function slow.UpdateScript_LoadGameObjectFromBundle(package, asset, done)
                        real.UpdateScript_LoadGameObjectFromBundle(package, asset, function(template)
                            if {{seconds.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            )}} == 0 then return done(template) end
                            Timer.After({{seconds.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            )}}, function() done(template) end)
                        end)
                    end
                    debug.setupvalue(Loading.Open, index, slow)
                end
            end
            """
        );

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

        // The server keeps the hero for a while after his link ends, so he comes back where it had put him.
        Click("Accept");
        WaitUntil(
            () => SystemMsgTip.Instacne.OrNull()?._sealTip.OrNull()?._curTipText.OrNull()?.ActiveInHierarchy == true,
            description: "the map's name stamped"
        );
        Screenshot("stamped-after-retry");
        WaitForMap(Maps.Highland);
        StepSeconds(0.5f);
        Assert.Equal("highland", MapLoader.Instance.SceneName);
        Screenshot("back-after-the-loss");
    }

    /// <summary>How many times the client has started to load a map.</summary>
    private int Asked(int map) => Log.Entries.Count(entry => entry.Text.StartsWith($"加载场景:场景ID:{map} "));

    private void Send(int map) => Server.Get<Players>().SendToMap(_hero, map, Maps.HomeOf(map));
}
