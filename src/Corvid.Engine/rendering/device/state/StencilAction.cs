namespace CorvidEngine.Rendering;

/// <summary>What becomes of the stencil value of a pixel that passes the tests.</summary>
public enum StencilAction
{
    Keep,
    Zero,
    Replace,
    Increment,
    Decrement,
    Invert,
}
