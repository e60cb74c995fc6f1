/*
 * Ties the canvases to the frame. The static constructor subscribes Rebuild to the layout phase.
 * Canvases join and leave through Add and Remove, and graphics that need a mesh queue up through
 * Enqueue. Rebuild then fits the canvases, settles pending rectangles and works through the queue
 * in rounds. The one Painter is registered with the render pipeline only while a canvas is listed.
 */
using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>Gives the canvases their place in the frame, and keeps the graphics that wait for a new mesh.</summary>
internal static class CanvasService
{
    // Mesh hooks may resize rectangles and a full glyph atlas dirties every text, so one round is not always enough.
    private const int MaxRounds = 4;

    private static readonly List<Graphic> Dirty = [];
    private static bool s_isRebuilding;

    static CanvasService()
    {
        Engine.Subscribe(FramePhase.Layout, Rebuild);
        Engine.Stopped += Dirty.Clear;
        Engine.Stopped += () => BeforeRebuild = null;
        Screen.Resized += FitCanvases;
    }

    public static event Canvas.RebuildHandler? BeforeRebuild;

    public static CanvasPainter Painter { get; } = new();
    public static List<Canvas> Canvases { get; } = [];

    public static void Add(Canvas canvas)
    {
        Canvases.Add(canvas);
        // Only the step from none to one registers the painter; a second canvas must not add it
        // again.
        if (Canvases.Count > 1)
            return;

        RenderPipeline.AddSource(Painter);
        RenderPipeline.AddOverlay(Painter);
    }

    public static void Remove(Canvas canvas)
    {
        Canvases.Remove(canvas);
        Painter.IsStale = true;
        if (Canvases.Count > 0)
            return;

        RenderPipeline.RemoveSource(Painter);
        RenderPipeline.RemoveOverlay(Painter);
    }

    public static void Enqueue(Graphic graphic) => Dirty.Add(graphic);

    public static void Rebuild()
    {
        // Handlers and mesh hooks run inside the loop below. A nested call would remove entries
        // that the outer loop still reads by index.
        if (s_isRebuilding)
            return;

        s_isRebuilding = true;
        Painter.IsStale = true;
        try
        {
            Guard.Each(BeforeRebuild, 0, static (handler, _) => handler());
            FitCanvases();
            for (int round = 0; round < MaxRounds; round++)
            {
                RectLayout.RebuildPending();
                // The count is fixed before the loop. If 3 graphics wait and rebuilding them
                // queues 2 more, only the first 3 are removed and the 2 wait for the next round
                // or, after the last one, for the next Rebuild.
                int count = Dirty.Count;
                for (int index = 0; index < count; index++)
                    Guard.Run(static graphic => graphic.RebuildMesh(), Dirty[index]);
                Dirty.RemoveRange(0, count);
            }
        }
        finally
        {
            s_isRebuilding = false;
        }
    }

    private static void FitCanvases()
    {
        for (int index = 0; index < Canvases.Count; index++)
            Canvases[index].FitToScreen();
    }
}
