using System.Diagnostics;
using CorvidEngine.Animation;
using CorvidEngine.Rendering;

namespace Corvid.Benchmarks;

/// <summary>What it costs to pose, cull, sort and submit a crowd. The headless device leaves the driver's time out.</summary>
public sealed class RenderBenchmark : Benchmark
{
    private const int Bones = 20;

    // Short blocks, so that the two crowds take turns often and a spell of the machine's other work falls on both.
    private const int Blocks = 12;
    private const int BlockFrames = 250;

    // Before each block, with the added figures newly shown or hidden.
    private const int WarmUpMilliseconds = 500;

    // Untimed frames between a reading of the memory gauge and the block it stands beside.
    private const int RefillFrames = 3;

    private readonly Mesh _mesh = new();
    private readonly AnimationClip _clip = new() { Loop = true };

    public override void Run()
    {
        var whole = Stopwatch.StartNew();
        Engine.Start(Clock);
        new GameObject().AddComponent<Camera>().Transform.Position = new Vector3(20f, 10f, -40f);
        _mesh.CopyFrom(Primitives.Get(PrimitiveType.Capsule));
        _mesh.SetBoneWeights([
            .. Enumerable
                .Range(0, _mesh.VertexCount)
                .Select(vertex => new BoneWeight(new Vector4(1f, 0f, 0f, 0f), (byte)(vertex % Bones))),
        ]);
        _mesh.BindPoses = [.. Enumerable.Repeat(Matrix4x4.Identity, Bones)];
        _clip.Tracks =
        [
            .. Enumerable
                .Range(0, Bones)
                .Select(bone => new ClipTrack
                {
                    Path = PathOf(bone),
                    Property = TrackProperty.Rotation,
                    Times = [0f, 0.5f, 1f],
                    Values = [Vector3.Zero, new Vector3(30f, bone, 0f), Vector3.Zero],
                }),
        ];
        var controller = new AnimatorStateMachine { States = [new AnimatorState { Name = "walk", Clip = _clip }] };

        AddFigures(0, 200, controller);
        Report("bytes_per_frame", BytesPerCall(Step));
        GameObject[] more = AddFigures(200, 1000, controller);

        // The two crowds take turns, a block of frames at a time, so that whatever else the machine is doing weighs on
        // both alike and their ratio holds from run to run. The heap is compacted first, so that the figures lie together
        // as they do once a long session has collected the garbage between them; the memory gauge's buffers are made
        // before, so that they do not come between.
        GC.KeepAlive(Gauge);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        var few = new Timing(Blocks, BlockFrames);
        var many = new Timing(Blocks, BlockFrames);
        var ratios = new double[Blocks];
        for (int block = 0; block < Blocks; block++)
            ratios[block] =
                MeasureBlock(many, block, more, isShown: true, 1000)
                / MeasureBlock(few, block, more, isShown: false, 200);
        Report("cpu_ms", few.Median, few.Lowest, few.Highest);
        Report("cpu_ms_1000", many.Median, many.Lowest, many.Highest);

        // The spread is that of the ratios of each block of 1,000 to the block of 200 that follows it.
        Report("growth", many.Median / few.Median, ratios.Min(), ratios.Max());
        ReportMemory(Gauge.Readings);
        ListBlocks("cpu_ms", few);
        ListBlocks("cpu_ms_1000", many);
        ListGaugeCost(whole.Elapsed);
    }

    // Five limbs of four bones each.
    private static string PathOf(int bone) => bone % 4 == 0 ? $"bone{bone}" : $"{PathOf(bone - 1)}/bone{bone}";

    private GameObject[] AddFigures(int present, int wanted, AnimatorController controller) =>
        [
            .. Enumerable
                .Range(present, wanted - present)
                .Select(index => AddFigure(new Vector3(index % 40, 0f, index / 40), controller)),
        ];

    /// <summary>
    /// The median of a block of frames, timed after half a second of warming up with the added figures shown or
    /// hidden. The memory gauge is read just before and just after it; a few frames after the first reading let the
    /// caches refill with the figures before timing starts.
    /// </summary>
    private double MeasureBlock(Timing timing, int block, GameObject[] added, bool isShown, int wanted)
    {
        foreach (GameObject figure in added)
            figure.SetActive(isShown);
        WarmUp(Step, WarmUpMilliseconds);
        MemoryReading before = Gauge.Read();
        for (int frame = 0; frame < RefillFrames; frame++)
            Step();
        var frames = new double[BlockFrames];
        foreach (ref double frame in frames.AsSpan())
        {
            long start = Stopwatch.GetTimestamp();
            Step();
            frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            timing.Add(frame, 0);
        }
        timing.SetBeside(block, before, Gauge.Read());
        if (RenderPipeline.Device is not HeadlessDevice { DrawCount: var drawn } || drawn != wanted)
            throw new InvalidOperationException("Not every figure was drawn.");

        Array.Sort(frames);
        return frames[BlockFrames / 2];
    }

    private GameObject AddFigure(Vector3 position, AnimatorController controller)
    {
        var figure = new GameObject();
        figure.Transform.Position = position;
        var bones = new Transform[Bones];
        for (int bone = 0; bone < Bones; bone++)
        {
            bones[bone] = new GameObject($"bone{bone}").Transform;
            bones[bone].SetParent(bone % 4 == 0 ? figure.Transform : bones[bone - 1], keepWorldPose: false);
        }

        var skin = figure.AddComponent<SkinnedMeshRenderer>();
        (skin.Mesh, skin.Bones, skin.SharedMaterial) = (_mesh, bones, BuiltinMaterials.Lit);
        figure.AddComponent<Animator>().Controller = controller;
        return figure;
    }
}
