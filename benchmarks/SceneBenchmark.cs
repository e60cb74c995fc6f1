/*
 * Compares a whole engine frame over 10,000 components with a bare loop that does the same
 * additions, then measures what a frame allocates while routines wait. The ratio is taken before
 * the first routine starts, so routine work stays out of it. The routines run on the first 1,000
 * of the same counters.
 */
using System.Collections;

namespace Corvid.Benchmarks;

/// <summary>What the frame costs beyond the hooks that it calls.</summary>
public sealed class SceneBenchmark : Benchmark
{
    public override void Run()
    {
        Engine.Start(Clock);
        var counters = new Counter[10_000];
        for (int index = 0; index < counters.Length; index++)
        {
            var owner = new GameObject();
            // Two types take turns, so neither the plain loop nor the frame deals with one type
            // only.
            counters[index] = index % 2 == 0 ? owner.AddComponent<UpCounter>() : owner.AddComponent<DownCounter>();
        }

        double plain = MedianMilliseconds(() =>
        {
            foreach (Counter counter in counters)
                counter.Count();
        });
        Report("update_ratio", MedianMilliseconds(Step) / plain);

        Wait?[] waits = [null, Wait.EndOfFrame, Wait.FixedStep, Wait.Seconds(0.1f)];
        // The remainder deals the four waits out evenly, 250 routines to each.
        for (int index = 0; index < 1000; index++)
            counters[index].StartRoutine(WaitForEver(waits[index % waits.Length]));
        Report("bytes_per_frame", BytesPerCall(Step));
    }

    private static IEnumerator WaitForEver(Wait? wait)
    {
        while (true)
            yield return wait;
    }

    private abstract class Counter : Behaviour
    {
        protected int Total;

        public abstract void Count();
    }

    private sealed class UpCounter : Counter
    {
        public override void Count() => Total++;

        protected override void OnFrame() => Total++;
    }

    private sealed class DownCounter : Counter
    {
        public override void Count() => Total--;

        protected override void OnFrame() => Total--;
    }
}
