using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Batches the geometry below it when the map has loaded.</summary>
public sealed class TerraRuntimeStaticBatchingBehaviorGroup
    : Behaviour,
        ITerraSceneLoadedListener,
        ITerraSceneExportListener
{
    /// <summary>The children that the tools have made, one for each material.</summary>
    public GameObject?[] batchingRootGameObjects = [];

    // The map tools' settings, which the game leaves alone.
    public GameObject? m_AutoDetectRoot;
    public int maxVertexCount = 800;
    public int maxMaterialRefCount = 8;
    public LayerMask m_IgnorLayerMask;
    public bool m_RegroupOnExport = true;

    /// <summary>Whether each child is a batch of its own.</summary>
    public bool combineInMaterialGroup = true;
    public bool m_On = true;

    public int loadOrder => 1000;

    public string name => GameObject.Name;

    public bool isOn => m_On;

    public bool isAfterSceneLoaded { get; set; }

    public void OnAfterSceneLoaded(bool isRuntimeScene) => Combine();

    public void SetCullingGroupCamera(Camera? camera) { }

    public void Combine()
    {
        foreach (Transform root in combineInMaterialGroup ? Transform.Children.ToArray() : [Transform])
            StaticBatching.Combine(root.GameObject);
    }

    /// <summary>The map tools regroup the children by material; a running game has them grouped already.</summary>
    public void GroupInMaterials_Editor() { }

    /// <summary>Removes what the tools have made.</summary>
    public void Cleanup()
    {
        Array.ForEach(GetComponentsInChildren<TerraRuntimeStaticBatchingBehavior>(), DestroyImmediate);
        Array.ForEach(batchingRootGameObjects, DestroyImmediate);
        batchingRootGameObjects = [];
    }

    /// <summary>The objects of one material, as the map tools group them.</summary>
    public sealed class MaterialGroup
    {
        public string? materialName;
        public List<GameObject> gameObjects = [];
    }
}
