/*
 * Runs one frame's drawing when the engine reaches its draw phase, and holds the lists that
 * cameras, renderers and draw sources are registered in. DrawFrame updates the culling groups,
 * blanks the screen, renders the cameras by rising depth and then draws the overlay sources on top
 * through one orthographic view. The screen surface must be begun before drawing and ended after
 * it, and the queued draws last for a single frame. Stopping the engine drops the sources, the
 * queue and the device.
 */
namespace CorvidEngine.Rendering;

/// <summary>Draws the frame: every enabled camera in order of depth, then the overlay.</summary>
public static class RenderPipeline
{
    private static readonly List<IDrawSource> Overlays = [];
    private static readonly DrawList OverlayDraws = new();
    private static IGraphicsDevice? s_device;

    static RenderPipeline()
    {
        Engine.Subscribe(FramePhase.Draw, DrawFrame);
        Engine.Stopped += static () =>
        {
            Sources.Clear();
            Overlays.Clear();
            CullingGroups.Clear();
            Queued.Clear();
            s_device = null;
        };
    }

    /// <summary>Headless unless the host attaches another, which stays until the engine stops.</summary>
    public static IGraphicsDevice Device
    {
        // A device is made at the first read, and again at the first read after a stop has set the
        // field to null.
        get => s_device ??= new HeadlessDevice();
        set => s_device = value;
    }

    internal static List<Camera> Cameras { get; } = [];
    internal static List<Renderer> Renderers { get; } = [];
    internal static List<Projector> Projectors { get; } = [];
    internal static List<CullingGroup> CullingGroups { get; } = [];
    internal static List<IDrawSource> Sources { get; } = [];

    /// <summary>What <see cref="Graphics"/> was asked to draw in this frame.</summary>
    internal static CommandBuffer Queued { get; } = new();

    /// <summary>Has every camera ask a source for draws, which are sorted with those of the renderers.</summary>
    public static void AddSource(IDrawSource source) => Sources.Add(source);

    public static void RemoveSource(IDrawSource source) => Sources.Remove(source);

    /// <summary>Asks a source for draws once a frame, after all cameras, with fresh depth and stencil buffers.</summary>
    public static void AddOverlay(IDrawSource source) => Overlays.Add(source);

    public static void RemoveOverlay(IDrawSource source) => Overlays.Remove(source);

    internal static void Gather(List<IDrawSource> sources, DrawList draws)
    {
        // Counting by index lets a source add or remove sources while it submits; a foreach over
        // the list would then throw.
        for (int index = 0; index < sources.Count; index++)
            Guard.Run(static (source, list) => source.Submit(list), sources[index], draws);
    }

    private static void DrawFrame()
    {
        Device.BeginFrame();
        // Goes backwards and clamps to the current count, since an update may shorten the list. If
        // the update at index 5 leaves three groups, the next index is Min(5, 3) - 1 = 2.
        for (int index = CullingGroups.Count - 1; index >= 0; index = Math.Min(index, CullingGroups.Count) - 1)
            CullingGroups[index].Update();

        DebugDraw.Queue();
        Surface.BeginScreen();
        try
        {
            DrawCameras();
            DrawOverlay();
        }
        finally
        {
            // Runs even when drawing throws, so a scaled screen texture is released and the next
            // frame does not repeat these draws.
            Surface.EndScreen();
            OverlayDraws.Clear();
            Queued.Clear();
        }
    }

    private static void DrawCameras()
    {
        using var ordered = new ScratchList<Camera>();
        foreach (Camera camera in Cameras)
        {
            int place = ordered.Items.Count;
            // The strict comparison keeps cameras of equal depth in their listed order: depths 0,
            // 1, 0 put the third camera between the other two.
            while (place > 0 && ordered.Items[place - 1].Depth > camera.Depth)
                place--;
            ordered.Items.Insert(place, camera);
        }

        foreach (Camera camera in ordered.Items)
        {
            if (camera.IsActiveAndEnabled)
                Guard.Run(static each => each.Render(), camera);
        }
    }

    private static void DrawOverlay()
    {
        OverlayDraws.Begin(null);
        Gather(Overlays, OverlayDraws);
        if (OverlayDraws.Count == 0)
            return;

        const float Reach = 10_000f;
        OverlayDraws.Sort();
        Drawer.Begin(
            new View(
                Surface.Of(null),
                OverlayDraws.CameraToWorld,
                Matrix4x4.Orthographic(0f, Screen.Width, 0f, Screen.Height, -Reach, Reach),
                new Vector4(-Reach, Reach, 1f, 0f)
            )
        );
        // Comes after the view has begun, and passes no colour, so that the cameras' picture stays
        // beneath the overlay.
        Device.Clear(null);
        Drawer.Draw(OverlayDraws, 0, OverlayDraws.Count);
    }
}
