using CorvidEngine.Rendering;

namespace GameState.Effect;

/// <summary>One set of materials of a <see cref="MaterialSwitcher"/>.</summary>
public sealed class MaterialGroup
{
    public int id;
    public Material?[] materials = [];
}
