/*
 * Plays a scripted sitting of fifty rounds in the sample game and measures what stays in memory
 * after each. Play repeats the same hunt, window, map changes and lost connection, then takes a
 * census once garbage has been collected. Growth divides the last census by an early one, so a
 * ratio near 1 means that the holding stayed level. The error count is filled in only when Play
 * ends, so the figures are to be read after the run.
 */
using AssetBundleBuilder;
using Corvid.Journeys;
using Corvid.SampleServer;
using Corvid.Scripting;
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using GameLogic;
using GameState;
using Xunit;

namespace Corvid.Benchmarks;

/// <summary>The sitting that the soak plays. Each round lasts about 144 s of game time, and fifty of them make two hours.</summary>
internal sealed class SoakPlay : SampleJourney
{
    private const int Rounds = 50;
    private const double RoundSeconds = 144.0;

    private readonly List<Census> _censuses = [];

    public int Errors { get; private set; }
    public int MapChanges { get; private set; }
    public int Drops { get; private set; }
    public double GameSeconds => Clock.Seconds;

    // Ten frames a second keep two hours within minutes; the game's rules take any frame length up to a third of a second.
    protected override float FrameLength => 0.1f;

    protected override (int Width, int Height) WindowSize => (480, 270);

    /// <summary>Each holding at the end against the end of the first tenth.</summary>
    public IEnumerable<(string Name, double Growth)> Growth()
    {
        // A run cut short before its second census has nothing to compare; the sequence is then
        // empty and the benchmark reports NaN.
        if (_censuses.Count < 2)
            yield break;

        // With all 50 censuses this is index 50 / 10 - 1 = 4, the fifth round, by which time
        // first-use loading is behind. Under ten censuses the sum gives -1, which is raised to 0.
        Census early = _censuses[Math.Max(0, _censuses.Count / 10 - 1)];
        Census late = _censuses[^1];
        yield return ("managed_heap", late.ManagedBytes / (double)early.ManagedBytes);
        yield return ("script_heap", late.ScriptKilobytes / early.ScriptKilobytes);
        yield return ("live_objects", late.Objects / (double)early.Objects);
        yield return ("packages", late.Packages / (double)Math.Max(1, early.Packages));
        yield return ("gl_objects", late.GlObjects / (double)Math.Max(1, early.GlObjects));
    }

    protected override void Play()
    {
        try
        {
            EnterWorld("行者");
            for (int round = 0; round < Rounds; round++)
            {
                // Set before the actions, so the loop at the bottom only fills up what they leave
                // of the 144 seconds. A round that overruns gets no filling.
                double end = Clock.Seconds + RoundSeconds;
                HuntWolves();
                LookIntoTheBag();
                ChangeMap(Maps.Highland);
                FightTheGolem();
                ChangeMap(Maps.Village);
                LoseTheServer();
                while (Clock.Seconds < end)
                    StepSeconds(1f);
                // Taken at the same point of each round, back in the village after a reconnect, so
                // that the censuses compare like with like.
                _censuses.Add(Take());
                Console.Error.WriteLine($"soak round {round + 1} of {Rounds}: {_censuses[^1]}");
            }
        }
        finally
        {
            // Counted in the finally block so that a round that throws still leaves its logged
            // failures to report.
            Errors = Log.Entries.Count(entry => entry.IsFailure);
        }
    }

    private IReadOnlyList<Beast> Beasts => Server.Get<Monsters>().Living;

    private void HuntWolves()
    {
        ReviveIfFallen();
        PutHero(30f, 68f);
        PressKeys(Key.Tab);
        InputFeed.SetKey(Key.Space, isDown: true);
        StepSeconds(25f);
        InputFeed.SetKey(Key.Space, isDown: false);
        PressKeys(Key.Digit4);
        StepSeconds(2f);
    }

    private void LookIntoTheBag()
    {
        ReviveIfFallen();
        PressKeys(Key.B);
        // The same key opens and closes the window, so each press waits for its effect before the
        // next one.
        WaitUntil(() => Shows("容量"));
        StepSeconds(2f);
        PressKeys(Key.B);
        WaitUntil(() => !Shows("容量"));
    }

    private void FightTheGolem()
    {
        ReviveIfFallen();
        PutHero(80f, 76f);
        PressKeys(Key.Tab);
        PressKeys(Key.Digit3);
        InputFeed.SetKey(Key.Space, isDown: true);
        StepSeconds(20f);
        InputFeed.SetKey(Key.Space, isDown: false);
        StepSeconds(2f);
    }

    private void ChangeMap(int map)
    {
        ReviveIfFallen();
        Server.Get<Players>().SendToMap(ServerHero, map, Maps.HomeOf(map));
        WaitForMap(map);
        // Two per round, so 100 in a full run; the return to the village after a lost connection
        // is not counted.
        MapChanges++;
        StepSeconds(2f);
    }

    // Mid-fight, the server resets the connection; the player accepts the notice and is let in again.
    private void LoseTheServer()
    {
        ReviveIfFallen();
        InputFeed.SetKey(Key.Space, isDown: true);
        StepSeconds(1f);
        ServerHero.Session.Reset();
        WaitUntil(() => Shows("与服务器的连接已断开"));
        // The attack key is held across the reset so that the connection goes mid-action, and let
        // go before the notice is clicked.
        InputFeed.SetKey(Key.Space, isDown: false);
        Drops++;
        Click("Accept");
        WaitForMap(Maps.Village);
        StepSeconds(2f);
    }

    private void ReviveIfFallen()
    {
        // Between maps or while reconnecting there may be no player, so that is checked before the
        // hero is touched.
        if (!PlayerAvatarControl.HasPlayer || !Hero.IsDead)
            return;

        Click("Revive");
        WaitUntil(() => !Hero.IsDead);
        StepSeconds(1f);
    }

    private Census Take()
    {
        // The first Lua pass runs finalizers and the second frees what they had kept. It comes
        // before the managed heap is measured.
        Scripts.DoString("collectgarbage() collectgarbage()");
        return new Census(
            GC.GetTotalMemory(forceFullCollection: true),
            Scripts.DoString<double>("return collectgarbage('count')"),
            GameObject.FindAllOfType<Transform>(includeInactive: true).Count,
            AssetBundleCacheManager.Instance.AssetBundleCache.Count,
            RenderPipeline.Device.LiveObjects
        );
    }

    private readonly record struct Census(
        long ManagedBytes,
        double ScriptKilobytes,
        int Objects,
        int Packages,
        int GlObjects
    );
}
