namespace CorvidEngine.Rendering;

/// <summary>A depth or stencil test, with the new value on the left.</summary>
public enum Comparison
{
    Disabled,
    Never,
    Less,
    Equal,
    LessEqual,
    Greater,
    NotEqual,
    GreaterEqual,
    Always,
}
