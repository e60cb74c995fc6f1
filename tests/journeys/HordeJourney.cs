using System.Diagnostics;
using Corvid.SampleServer;
using CorvidCommon;
using GameLogic;

namespace Corvid.Journeys;

/// <summary>
/// Ten thousand monsters announced at once, nine thousand of them past the limit of what the client keeps: what they
/// cost in memory and in log lines stays bounded while they stroll. Nothing of it needs drawing, so it runs headless.
/// </summary>
public sealed class HordeJourney : SampleJourney
{
    protected override bool RunsHeadless => true;

    private float _frameLength = FrameTime;

    // Frames of a quarter of a second, as on a machine busy with other work, come last: what the server sends meanwhile
    // for every game second is then handed out in an eighth of the frames.
    protected override float FrameLength => _frameLength;

    protected override void Play()
    {
        EnterWorld();
        // A thousand come first beside the hero, as in the floods, and 200 of them are shown.
        PutHero(Crowd.Meadow.X, Crowd.Meadow.Y);
        StepSeconds(2f);
        double without = MemoryInMegabytes();
        Server.Get<Monsters>().Spawn(Crowd.Harmless, Maps.Village, Crowd.Meadow, 1000, radius: 12f);
        WaitUntil(() => Crowd.Count().Known >= 1000, seconds: 120f);
        StepSeconds(4.5f);
        WaitUntil(() => Crowd.Count() is { IsWhole: true, Shown: > 0 }, seconds: 10f);

        // The hero walks off first, out of sight of them all, so that the frames while the rest come are the meadow's
        // and not those of 200 wolves.
        PutHero(35f, 30f);
        WaitUntil(() => Crowd.Count() is { Shown: 0, IsWhole: true }, seconds: 10f);
        double before = MemoryInMegabytes();
        Log.Allow("too many entities");
        Server.Get<Monsters>().Spawn(Crowd.Harmless, Maps.Village, new(70f, 80f), 9_000, radius: 15f);
        double floodStart = Clock.Seconds;
        var flood = Stopwatch.StartNew();
        WaitUntil(() => EntityManager.Instance.Entities.Count == EntityManager.MaxEntities, seconds: 120f);
        StepSeconds(2f);
        double came = MemoryInMegabytes();
        // Twenty seconds of game time, as a player would wait, while the refused stroll and the server tells of them.
        StepSeconds(20f);
        double later = MemoryInMegabytes();
        Crowd crowd = Crowd.Count();
        int refusals = Log.Entries.Count(entry => entry.Text.Contains("too many entities"));
        double floodSeconds = Clock.Seconds - floodStart;
        Console.WriteLine(
            $"10,000 monsters: {crowd.Known} known, {crowd.Shown} shown, {crowd.Plates} plates; memory "
                + $"{without:0} MB without monsters, {before:0} MB with 1,000, {came:0} MB once the rest came, "
                + $"{later:0} MB 20 s later; {refusals} log lines of refusals in {floodSeconds:0} s of game time "
                + $"({flood.Elapsed.TotalSeconds:0} s on the machine's clock)."
        );
        // One line a second of the client's clock, each counting the refusals that it stands for.
        Assert.InRange(refusals, 1, floodSeconds / RepeatedLog.Interval + 1);

        Assert.InRange(came - without, 0, 1024);
        Assert.InRange(later - came, -1024, 64);
        Assert.InRange(crowd.Plates, 0, Crowd.MostShown + 100);

        _frameLength = 0.25f;
        StepSeconds(30f);
        double slow = MemoryInMegabytes();
        StepSeconds(90f);
        double slower = MemoryInMegabytes();
        Console.WriteLine(
            $"In frames of 0.25 s: {slow:0} MB after 30 s of game time, {slower:0} MB 90 s later, "
                + $"{NetWorkUnit.NetPoolManager.Instance().RecvPacketSize} messages waiting."
        );
        Assert.InRange(slower - slow, -1024, 16);
        _frameLength = FrameTime;

        Server.Get<Monsters>().Clear();
        WaitUntil(() => Crowd.Count().Known == 0, seconds: 60f);
        StepSeconds(1f);
        OneSpot();
    }

    // Ten thousand copies of one monster on one spot beside the hero. Those past the limit are dropped as they come in,
    // with a counted log line, a notice sent 2 s later is shown while the made ones still arrive, and memory is flat a
    // minute on.
    private void OneSpot()
    {
        PutHero(Crowd.Meadow.X, Crowd.Meadow.Y);
        StepSeconds(2f);
        double before = MemoryInMegabytes();
        Server.Get<Monsters>().Spawn(Crowd.Harmless, Maps.Village, Crowd.Meadow, 10_000);
        StepSeconds(2f);
        const string Notice = "一万只狼之后的公告";
        Server.Get<Chat>().Announce(Notice);
        double said = Clock.Seconds;
        WaitUntil(() => Shows(Notice), seconds: 120f);
        double shownAfter = Clock.Seconds - said;
        WaitUntil(() => EntityManager.Instance.Entities.Count == EntityManager.MaxEntities, seconds: 120f);
        double came = MemoryInMegabytes();
        StepSeconds(60f);
        double later = MemoryInMegabytes();
        Console.WriteLine(
            $"10,000 on one spot: the notice shown {shownAfter:0.0} s after it was sent; memory {before:0} MB before, "
                + $"{came:0} MB once {EntityManager.MaxEntities} were made, {later:0} MB a minute later."
        );
        Assert.Contains(Log.Entries, entry => entry.Text.Contains("wait to be made, so a message 0 2 that brings one"));
        Assert.InRange(later - came, -1024, 64);
        Server.Get<Monsters>().Clear();
        WaitUntil(() => Crowd.Count().Known == 0, seconds: 60f);
    }
}
