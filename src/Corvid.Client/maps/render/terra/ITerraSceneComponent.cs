using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>A component of a terrain map's art scene that takes part in its loading or its export.</summary>
public interface ITerraSceneComponent
{
    /// <summary>The name of its object.</summary>
    string Name { get; }

    /// <summary>Lower comes earlier.</summary>
    int loadOrder { get; }

    void SetCullingGroupCamera(Camera? camera);

    bool isOn { get; }
}
