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

    /// <summary>Whether each child is a batch of its own.</summary>
    public bool combineInMaterialGroup = true;
    public bool m_On = true;

    public int loadOrder => 1000;

    public bool isOn => m_On;

    public bool isAfterSceneLoaded { get; set; }

    public void OnAfterSceneLoaded(bool isRuntimeScene) => Combine();

    public void SetCullingGroupCamera(Camera? camera) { }

    public void Combine()
    {
        foreach (Transform root in combineInMaterialGroup ? Transform.Children.ToArray() : [Transform])
            StaticBatching.Combine(root.GameObject);
    }

    /// <summary>Removes what the tools have made.</summary>
    public void Cleanup()
    {
        Array.ForEach(GetComponentsInChildren<TerraRuntimeStaticBatchingBehavior>(), DestroyImmediate);
        Array.ForEach(batchingRootGameObjects, DestroyImmediate);
        batchingRootGameObjects = [];
    }
}
