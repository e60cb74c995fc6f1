using CorvidCommon;

namespace Rendering;

/// <summary>Keeps the global level of detail, and the components that follow it.</summary>
public sealed class RendererLODManager : Singleton<RendererLODManager>
{
    // By the component's instance id, so that each is held once.
    private readonly Dictionary<int, ILODBase> m_rendererLODDic = [];
    private int globalLODVaule = 2;

    public void SetGameObjectInPreviewRendering(GameObject? target, bool isInPreview)
    {
        foreach (LODBase each in target.OrNull()?.GetComponentsInChildren<LODBase>() ?? [])
            each.SetIsPreview(isInPreview);
    }

    public void AddRendererLOD(LODBase component) => m_rendererLODDic.TryAdd(component.InstanceId, component);

    public void RemoveRendererLOD(LODBase component) => m_rendererLODDic.Remove(component.InstanceId);

    /// <summary>The level is stored last, so a level of 0 applies the previous one once more.</summary>
    public void SetGlobalLOD(int LODLevel)
    {
        foreach (ILODBase each in m_rendererLODDic.Values.ToArray())
        {
            if (each is not LODBase component || component.IsAlive())
                each.SetLOD(LODLevel);
        }
        globalLODVaule = LODLevel;
    }

    public void SetGlobalLODDefaultValue(int LODLevel) => globalLODVaule = LODLevel;

    public int GetCurrentGlobalLODValue() => globalLODVaule;
}
