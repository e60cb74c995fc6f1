using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>Lets the pointer hit the graphics of its canvas and of those nested in it. The nearest one above a canvas decides; without any, the canvas is only a picture.</summary>
[Requires(typeof(Canvas))]
public sealed class GraphicRaycaster : Behaviour
{
    /// <summary>Replaces what a list holds with every graphic under a screen point, front first.</summary>
    internal static void Cast(Vector2 point, List<GraphicHit> hits)
    {
        hits.Clear();
        for (int index = 0; index < Canvas.All.Count; index++)
        {
            Canvas canvas = Canvas.All[index];
            if (!TakesHits(canvas, point))
                continue;

            Camera? camera = canvas.EventCamera;
            for (int place = 0; place < canvas.Graphics.Count; place++)
            {
                Graphic graphic = canvas.Graphics[place];
                if (graphic.RaycastTarget && graphic.HitTest(point, camera) && graphic.Depth >= 0)
                    Insert(new GraphicHit(graphic, camera), hits);
            }
        }
    }

    private static bool TakesHits(Canvas canvas, Vector2 point)
    {
        if (canvas.GetComponentInParent<GraphicRaycaster>() is not { Enabled: true })
            return false;

        // What its camera does not draw cannot be hit.
        return canvas.IsOverlay
            || (
                canvas.EventCamera is { IsActiveAndEnabled: true } camera
                && camera.CullingMask.Contains(canvas.SortingCanvas.GameObject.Layer)
                && camera.PixelRect.Contains(point)
            );
    }

    private static void Insert(GraphicHit hit, List<GraphicHit> hits)
    {
        var rank = Rank(hit);
        int place = 0;
        while (place < hits.Count && Rank(hits[place]).CompareTo(rank) > 0)
            place++;
        hits.Insert(place, hit);
    }

    /// <summary>Greater for what is drawn later.</summary>
    private static (float Camera, int Layer, int Order, float Nearness, int Root, int Depth) Rank(GraphicHit hit)
    {
        if (hit.Graphic.Canvas is not { } canvas)
            return default;

        Transform root = canvas.Root.Transform;
        (float cameraDepth, float nearness) = hit.Camera is { } camera
            ? (camera.Depth, -Vector3.Dot(root.Position - camera.Transform.Position, camera.Transform.Forward))
            : (float.PositiveInfinity, 0f);
        int joined = Canvas.All.Count - 1;
        while (joined > 0 && Canvas.All[joined].Transform != root)
            joined--;
        return (
            cameraDepth,
            SortingLayers.ValueOf(canvas.SortingLayerName),
            canvas.SortingOrder,
            nearness,
            joined,
            hit.Graphic.Depth
        );
    }
}
