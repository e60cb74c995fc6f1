namespace CorvidEngine.Rendering;

/// <summary>Draws the frame: every enabled camera in order of depth, then the overlay.</summary>
public static partial class RenderPipeline
{
    internal static List<Camera> Cameras { get; } = [];
    internal static List<Renderer> Renderers { get; } = [];
    internal static List<IDrawSource> Sources { get; } = [];
    private static List<IDrawSource> Overlays { get; } = [];

    /// <summary>Has every camera ask a source for draws, which are sorted with those of the renderers.</summary>
    public static void AddSource(IDrawSource source) => Sources.Add(source);

    public static void RemoveSource(IDrawSource source) => Sources.Remove(source);

    /// <summary>Asks a source for draws once a frame, after all cameras, with fresh depth and stencil buffers.</summary>
    public static void AddOverlay(IDrawSource source) => Overlays.Add(source);

    public static void RemoveOverlay(IDrawSource source) => Overlays.Remove(source);
}
