using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CorvidEngine.Tests;

/// <summary>The base of tests that need an overlay canvas on a screen of 1280 by 720.</summary>
public abstract class CanvasFixture : EngineTest
{
    protected CanvasFixture()
    {
        Screen.ReportSize(1280, 720);
        Root = new GameObject("Root").AddComponent<Canvas>();
    }

    protected Canvas Root { get; }

    public override void Dispose()
    {
        Screen.ReportSize(1280, 720);
        base.Dispose();
    }

    protected static Sprite NewSprite(int size = 32, float border = 0f) =>
        new(new Texture2D(size, size), new Rect(0f, 0f, size, size), Vector2.Zero, Vector4.One * border);

    /// <summary>What the overlay, or a camera, would draw in the next frame.</summary>
    protected static DrawCall[] Draws(Camera? camera = null)
    {
        Canvas.UpdateAll();
        var draws = new DrawList();
        draws.Begin(camera);
        CanvasService.Painter.Submit(draws);
        draws.Sort();
        return [.. Enumerable.Range(0, draws.Count).Select(index => draws[index])];
    }

    protected static float Area(MeshBuilder mesh) =>
        mesh
            .Indices.ToArray()
            .Select(index => (Vector2)mesh.Vertices[index].Position)
            .Chunk(3)
            .Sum(corners => MathF.Abs(Vector2.Cross(corners[1] - corners[0], corners[2] - corners[0])) / 2f);

    /// <summary>Adds an object whose rectangle is given from the lower left corner of its parent.</summary>
    protected T Add<T>(float x = 0f, float y = 0f, float width = 100f, float height = 100f, Component? parent = null)
        where T : Component
    {
        RectTransform rect = new GameObject(typeof(T).Name).AddComponent<RectTransform>();
        rect.SetParent((parent.OrNull() ?? Root).Transform, keepWorldPose: false);
        rect.SetAnchors(AnchorPreset.BottomLeft);
        rect.Place(new Vector2(x, y), new Vector2(width, height));
        return rect.GameObject.AddComponent<T>();
    }
}
