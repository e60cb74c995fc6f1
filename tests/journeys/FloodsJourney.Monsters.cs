using System.Diagnostics;
using Corvid.SampleServer;

namespace Corvid.Journeys;

// A crowd of monsters announced at once beside the player, as a world boss's event or a hostile server would send it.
// The sample's rule shows the 200 nearest monsters within 30 m; the rest must cost next to nothing. The horde journey
// sends ten times as many.
public sealed partial class FloodsJourney
{
    private const int TimedFrames = 90;

    partial void AddMonsterFloods() => AddFlood("1,000 monsters at once", ThousandMonsters);

    private void ThousandMonsters()
    {
        PutHero(Crowd.Meadow.X, Crowd.Meadow.Y);
        StepSeconds(2f);
        double without = MedianFrameMilliseconds();

        Server.Get<Monsters>().Spawn(Crowd.Harmless, Maps.Village, Crowd.Meadow, 1000, radius: 12f);
        WaitUntil(() => Crowd.Count().Known >= 1000, seconds: 120f);
        double arrival = Clock.Seconds;
        // Past a check that hides (every 3 s) and the one after it.
        StepSeconds(4.5f);
        WaitUntil(() => Crowd.Count().IsWhole, seconds: 10f);
        Crowd crowd = Crowd.Count();
        Screenshot("thousand-monsters");
        double with = MedianFrameMilliseconds();
        Console.WriteLine(
            $"1,000 monsters: {crowd.Shown} shown, {crowd.Bodies} bodies, {crowd.Plates} plates, "
                + $"{crowd.Posed} posed; a frame takes {with:0.0} ms against {without:0.0} ms without them, "
                + $"settled {Clock.Seconds - arrival:0.0} s after they came."
        );

        // Those beyond the rule have no body, no plate and no pose. Those at its edge come and go as they stroll, and
        // keep what they had when they go.
        Assert.InRange(crowd.Shown, Crowd.MostShown - 10, Crowd.MostShown + 10);
        Assert.InRange(crowd.Bodies, 0, crowd.Shown + 100);
        Assert.InRange(crowd.Plates, 0, crowd.Shown + 100);
        Assert.InRange(crowd.Posed, 0, crowd.Shown);
        // Loose, for a machine shared with other work: the counts above hold what culling must do, and the benchmark
        // holds the tight figure. Drawing all 1,000 would take several times longer than the 200 do.
        Assert.InRange(with / without, 0, 6);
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
}
