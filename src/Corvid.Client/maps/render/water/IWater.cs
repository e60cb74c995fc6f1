using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>A component that makes its object a water surface.</summary>
public interface IWater
{
    Renderer? Surface { get; }
}
