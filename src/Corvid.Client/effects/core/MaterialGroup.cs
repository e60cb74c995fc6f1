using CorvidEngine.Rendering;

namespace GameEffects;

/// <summary>Carries materials with an effect's template.</summary>
public sealed class MaterialGroup : Component
{
    public Material?[] MaterialArray = [];
}
