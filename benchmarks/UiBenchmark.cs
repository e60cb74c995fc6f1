/*
 * Puts name plates on a canvas and measures them in three states: standing still, driven by
 * endless tweens, and moved by hand each frame. The rebuild counters of `CanvasStatistics` only
 * run on, so `Run` notes them before a phase and reports the difference. The first canvas is
 * destroyed before the second is made, which keeps the 500 tweened plates out of the moving
 * figures.
 */
using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace Corvid.Benchmarks;

/// <summary>What canvases cost when they stand still, when name plates move over them, and when tweens drive them.</summary>
public sealed class UiBenchmark : Benchmark
{
    private readonly HeadlessDevice _device = new();

    public override void Run()
    {
        Engine.Start(Clock);
        RenderPipeline.Device = _device;
        var sprite = new Sprite(new Texture2D(64, 64), new Rect(0, 0, 32, 32), Vector2.Zero, Vector4.One * 4f);

        RectTransform[] plates = MakePlates(500, sprite);
        // Lets the new plates go through one frame first, so that their first build is not counted
        // as idle work.
        Step();
        long rebuilds = CanvasStatistics.MeshRebuilds + CanvasStatistics.Merges;
        Report("idle_bytes_per_frame", BytesPerCall(Step));
        Report("idle_ms", MedianMilliseconds(Step));
        // Covers the frames of both idle measurements above, not a single frame.
        Report("idle_rebuilds", CanvasStatistics.MeshRebuilds + CanvasStatistics.Merges - rebuilds);

        foreach (RectTransform plate in plates)
        {
            plate.TweenLocalMoveX(0f, 1f).SetLoops(-1);
            // The first child is the bar, because `MakePlates` adds it before the texts.
            plate.GetChild(0).TweenLocalMoveY(5f, 1f).SetLoops(-1);
        }
        Report("tween_bytes_per_frame", BytesPerCall(Step));
        // The canvas has no parent, so it is the root, and its plates go with it.
        EngineObject.DestroyImmediate(plates[0].Root.GameObject);

        // `MoveAndStep` captures the variable and not the array, so it moves these new plates.
        plates = MakePlates(200, sprite);
        Step();
        // Merges are left out here, unlike in the idle count.
        rebuilds = CanvasStatistics.MeshRebuilds;
        Report("moving_bytes_per_frame", BytesPerCall(MoveAndStep));
        Report("moving_ms", MedianMilliseconds(MoveAndStep));
        Report("moving_rebuilds", CanvasStatistics.MeshRebuilds - rebuilds);
        Report("draw_calls", _device.DrawCount);

        void MoveAndStep()
        {
            foreach (RectTransform plate in plates)
                plate.AnchoredPosition = GameRandom.InsideUnitCircle * 300f;
            Step();
        }
    }

    /// <summary>Each plate is four graphics: a frame, a bar, a name and a number.</summary>
    private static RectTransform[] MakePlates(int count, Sprite sprite)
    {
        Transform canvas = new GameObject().AddComponent<CanvasScaler>().Transform;
        var plates = new RectTransform[count];
        for (int index = 0; index < count; index++)
        {
            // The frame is the parent of the other three graphics, so moving it moves the whole
            // plate.
            var frame = Add<Image>(canvas);
            (frame.Sprite, frame.Kind) = (sprite, ImageKind.Sliced);
            var bar = Add<Image>(frame.Transform);
            (bar.Sprite, bar.Kind, bar.FillAmount) = (sprite, ImageKind.Filled, 0.7f);
            Add<Text>(frame.Transform).Content = "荒原野狼";
            Add<Text>(frame.Transform).Content = $"{index}";
            plates[index] = frame.RectTransform;
            plates[index].AnchoredPosition = GameRandom.InsideUnitCircle * 300f;
        }
        return plates;
    }

    private static T Add<T>(Transform parent)
        where T : Graphic
    {
        var owner = new GameObject();
        // The parent is set before the graphic is added, so the component starts out under its
        // canvas.
        owner.Transform.SetParent(parent, keepWorldPose: false);
        return owner.AddComponent<T>();
    }
}
