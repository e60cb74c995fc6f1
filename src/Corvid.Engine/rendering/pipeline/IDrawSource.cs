namespace CorvidEngine.Rendering;

/// <summary>Something other than a renderer that draws, such as a canvas. It registers with <see cref="RenderPipeline"/>.</summary>
public interface IDrawSource
{
    /// <summary>Adds its draws for one camera, or for the overlay. It does its own culling.</summary>
    void Submit(DrawList draws);
}
