namespace CorvidEngine.Rendering;

/// <summary>A draw as the headless device saw it, with each uniform's first vector or its texture.</summary>
public sealed record HeadlessDraw(
    Mesh Mesh,
    IndexRange Indices,
    int Instances,
    RenderTexture? Target,
    RenderState State,
    string Code,
    MaterialPropertyBlock Values
);
