using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Marks a part of a map that is batched by itself.</summary>
public class TerraRuntimeStaticBatchingBehavior : Behaviour
{
    public GameObject? m_Target;
    public StaticBatchingGroup[] m_StaticBatchingGroup = [];
    public int m_MaterialCount;
    public bool batchingInMaterialGroup;

    public GameObject target => m_Target.OrNull() ?? GameObject;

    public int materialCount => m_MaterialCount;

    public void OnAfterSceneLoadedFromGroup(bool isRuntimeScene) => StaticBatching.Combine(GameObject);

    /// <summary>Objects that the map tools batch together.</summary>
    public sealed class StaticBatchingGroup
    {
        public GameObject?[] gameObjects = [];
    }
}
