namespace CorvidEngine.Rendering;

/// <summary>Where a run of draws goes and how it is seen. The clip vector holds near, far, and 1 when orthographic.</summary>
internal readonly record struct View(Surface Surface, Matrix4x4 WorldToCamera, Matrix4x4 Projection, Vector4 Clip)
{
    public Shader? Replacement { get; init; }
    public string ReplacementTag { get; init; } = "";
    public bool InvertsCulling { get; init; }
}
