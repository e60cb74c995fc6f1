/*
 * Builds 200 animated figures that share one two-state controller, then measures frames through
 * the base class. Run starts the engine and creates the figures before any timing, so setup cost
 * stays out of the results. Each measured call is one Step, which advances the shared clock and
 * runs a whole engine frame.
 */
using CorvidEngine.Animation;

namespace Corvid.Benchmarks;

/// <summary>What it costs to pose 200 figures of 20 bones that keep fading from one clip to another.</summary>
public sealed class AnimationBenchmark : Benchmark
{
    private const int Bones = 20;

    public override void Run()
    {
        Engine.Start(Clock);
        var machine = new AnimatorStateMachine
        {
            States =
            [
                new()
                {
                    Name = "idle",
                    Clip = MakeClip(10f),
                    Transitions = [new() { To = "run", Fade = 0.2f }],
                },
                new()
                {
                    Name = "run",
                    Clip = MakeClip(50f),
                    Transitions = [new() { To = "idle", Fade = 0.2f }],
                },
            ],
        };
        for (int figure = 0; figure < 200; figure++)
        {
            Animator animator = new GameObject().AddComponent<Animator>();
            animator.Controller = machine;
            // The second argument runs from 0 to 0.995, different for each figure, so that they do
            // not move in lockstep.
            animator.Play("idle", figure / 200f);
            List<Transform> joints = [animator.Transform];
            for (int bone = 0; bone < Bones; bone++)
            {
                joints.Add(new GameObject($"bone{bone}").Transform);
                // The root is joints[0], so bone n sits at n + 1 and the parent always exists
                // already: bones 0 and 1 hang from the root, bone 19 from joints[9], which is
                // bone8.
                joints[^1].SetParent(joints[bone / 2]);
            }
        }

        Report("cpu_ms", MedianMilliseconds(Step));
        Report("bytes_per_frame", BytesPerCall(Step));
    }

    /// <summary>
    /// First and last keys are equal, so the loop closes without a jump.
    /// </summary>
    private static AnimationClip MakeClip(float swing) =>
        new()
        {
            Loop = true,
            Tracks =
            [
                .. Enumerable
                    .Range(0, Bones)
                    .Select(bone => new ClipTrack
                    {
                        Path = $"bone{bone}",
                        Property = TrackProperty.Rotation,
                        Times = [0f, 0.5f, 1f],
                        Values = [Vector3.Left * swing, Vector3.Right * swing, Vector3.Left * swing],
                    }),
            ],
        };
}
