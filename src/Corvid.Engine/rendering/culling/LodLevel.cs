namespace CorvidEngine.Rendering;

/// <summary>The renderers of a <see cref="LodGroup"/> that show while it is at least a certain share of the view's height.</summary>
public sealed class LodLevel
{
    public float MinHeight;
    public Renderer?[] Renderers = [];
}
