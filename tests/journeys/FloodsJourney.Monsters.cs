using System.Diagnostics;
using Corvid.SampleServer;
using CorvidCommon;
using GameLogic;

namespace Corvid.Journeys;

// Crowds of monsters announced at once beside the player, as a world boss's event or a hostile server would send them.
// The sample's rule shows the 200 nearest monsters within 30 m; the rest must cost next to nothing.
public sealed partial class FloodsJourney
{
    private const int MostShown = 200;
    private const int TimedFrames = 90;

    private static readonly System.Numerics.Vector2 Meadow = new(55f, 70f);

    private double _memoryWithoutMonsters;

    // Their bites do no harm, so that the hero lives through any crowd.
    private static readonly Breed Harmless = Breed.Wolf with { Skills = [Skill.Bite with { Damage = 0 }] };

    partial void AddMonsterFloods()
    {
        AddFlood("1,000 monsters at once", ThousandMonsters);
        AddFlood("10,000 monsters at once", TenThousandMonsters);
    }

    private void ThousandMonsters()
    {
        PutHero(Meadow.X, Meadow.Y);
        StepSeconds(2f);
        double without = MedianFrameMilliseconds();
        _memoryWithoutMonsters = MemoryInMegabytes();

        Server.Get<Monsters>().Spawn(Harmless, Maps.Village, Meadow, 1000, radius: 12f);
        WaitUntil(() => Census().Known >= 1000, seconds: 120f);
        double arrival = Clock.Seconds;
        // Past a check that hides (every 3 s) and the one after it.
        StepSeconds(4.5f);
        WaitUntil(() => Census().IsWhole, seconds: 10f);
        Crowd crowd = Census();
        Screenshot("thousand-monsters");
        double with = MedianFrameMilliseconds();
        Console.WriteLine(
            $"1,000 monsters: {crowd.Shown} shown, {crowd.Bodies} bodies, {crowd.Plates} plates, "
                + $"{crowd.Posed} posed; a frame takes {with:0.0} ms against {without:0.0} ms without them, "
                + $"settled {Clock.Seconds - arrival:0.0} s after they came."
        );

        // Those beyond the rule have no body, no plate and no pose. Those at its edge come and go as they stroll, and
        // keep what they had when they go.
        Assert.InRange(crowd.Shown, MostShown - 10, MostShown + 10);
        Assert.InRange(crowd.Bodies, 0, crowd.Shown + 100);
        Assert.InRange(crowd.Plates, 0, crowd.Shown + 100);
        Assert.InRange(crowd.Posed, 0, crowd.Shown);
        // Loose, for a machine shared with other work: the counts above hold what culling must do, and the benchmark
        // holds the tight figure. Drawing all 1,000 would take several times longer than the 200 do.
        Assert.InRange(with / without, 0, 6);
    }

    /// <summary>
    /// Nine thousand more join the thousand, beyond the limit of what the client keeps. The hero walks off first, out
    /// of sight of them all, so that the frames while they come are the meadow's and not those of 200 drawn wolves.
    /// </summary>
    private void TenThousandMonsters()
    {
        PutHero(35f, 30f);
        WaitUntil(() => Census() is { Shown: 0, IsWhole: true }, seconds: 10f);
        double before = MemoryInMegabytes();
        Log.Allow("too many entities");
        Server.Get<Monsters>().Spawn(Harmless, Maps.Village, new(70f, 80f), 9_000, radius: 15f);
        var flood = Stopwatch.StartNew();
        WaitUntil(() => EntityManager.Instance.Entities.Count == EntityManager.MaxEntities, seconds: 120f);
        StepSeconds(2f);
        double came = MemoryInMegabytes();
        // Twenty seconds of real time, as a player would wait; the frames may be slow on a busy machine.
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < 20; )
            Step();
        double later = MemoryInMegabytes();
        Crowd crowd = Census();
        Screenshot("ten-thousand-monsters");
        int refusals = Log.Entries.Count(entry => entry.Text.Contains("too many entities"));
        Console.WriteLine(
            $"10,000 monsters: {crowd.Known} known, {crowd.Shown} shown, {crowd.Plates} plates; memory "
                + $"{_memoryWithoutMonsters:0} MB without monsters, {before:0} MB with 1,000, {came:0} MB once the "
                + $"rest came, {later:0} MB 20 s later; {refusals} log lines of refusals "
                + $"in {flood.Elapsed.TotalSeconds:0} s."
        );
        // One line a second of real time, each counting the refusals that it stands for.
        Assert.InRange(refusals, 1, flood.Elapsed.TotalSeconds / RepeatedLog.Interval + 1);

        Assert.InRange(came - _memoryWithoutMonsters, 0, 1024);
        Assert.InRange(later - came, -1024, 64);
        Assert.InRange(crowd.Plates, 0, MostShown + 100);
        Disperse();
    }

    private double MedianFrameMilliseconds()
    {
        var frames = new double[TimedFrames];
        foreach (ref double frame in frames.AsSpan())
        {
            long start = Stopwatch.GetTimestamp();
            Step();
            frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(frames);
        return frames[TimedFrames / 2];
    }

    private void Disperse()
    {
        Server.Get<Monsters>().Clear();
        WaitUntil(() => Census().Known == 0, seconds: 60f);
        StepSeconds(1f);
    }

    private static Crowd Census()
    {
        var crowd = new Crowd();
        foreach (Creature creature in EntityManager.Instance.Entities.Values)
        {
            if (creature is not Monster monster || !monster.IsAlive())
                continue;
            crowd.Known++;
            crowd.Plates += monster.HasHUD ? 1 : 0;
            bool hasBody = monster.actor.IsAlive() && monster.actor.IsBodyReady();
            crowd.Bodies += hasBody ? 1 : 0;
            crowd.Posed += hasBody && monster.actor!.modelRoot.GameObject.ActiveInHierarchy ? 1 : 0;
            if (monster.IsCulled)
                crowd.Hidden += monster.IsVisible ? 0 : 1;
            else
                crowd.Shown++;
        }
        return crowd;
    }

    /// <summary>What the client holds of the monsters.</summary>
    private record struct Crowd(int Known, int Shown, int Hidden, int Bodies, int Plates, int Posed)
    {
        /// <summary>None is fading out, so each is either shown or hidden.</summary>
        public readonly bool IsWhole => Hidden == Known - Shown;
    }
}
