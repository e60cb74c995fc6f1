using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Holds shapes that only the camera meets. Exporting the scene strips their meshes and leaves their colliders.</summary>
public sealed class TerraCameraAvoidColliderRoot : Behaviour, ITerraSceneExportListener
{
    public bool m_On = true;

    public bool isAfterSceneLoaded { get; set; }

    public int loadOrder => 0;

    public bool isOn => m_On;

    public void SetCullingGroupCamera(Camera? camera) { }

    public void OnAfterSceneExport()
    {
        foreach (MeshRenderer renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            DestroyImmediate(renderer);
        foreach (MeshFilter filter in GetComponentsInChildren<MeshFilter>(includeInactive: true))
            DestroyImmediate(filter);
    }
}
