namespace CorvidEngine.Rendering;

/// <summary>A stencil test and its effect. The default value tests nothing.</summary>
public readonly record struct StencilState(
    Comparison Test,
    byte Reference,
    StencilAction OnPass = StencilAction.Keep,
    byte ReadMask = 255,
    byte WriteMask = 255
);
