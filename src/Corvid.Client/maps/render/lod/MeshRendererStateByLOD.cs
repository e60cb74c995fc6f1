using CorvidEngine.Rendering;

namespace Rendering;

/// <summary>Enables some renderers only at its highest level.</summary>
public sealed class MeshRendererStateByLOD : LODBase
{
    public MeshRenderer?[] renderers = [];

    protected override bool _SetLOD(int LODLevel)
    {
        foreach (MeshRenderer? each in renderers)
            each.OrNull()?.Enabled = LODLevel >= Cap;
        return true;
    }
}
