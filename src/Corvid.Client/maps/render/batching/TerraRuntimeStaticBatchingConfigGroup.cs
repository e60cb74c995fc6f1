/*
 * When told that the scene has loaded, finds the configs below it and either merges all their
 * renderers in one combine with this object as root, or has each part combine its own object.
 */
using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Batches the marked parts below it, each by itself or all together.</summary>
public sealed class TerraRuntimeStaticBatchingConfigGroup : Behaviour
{
    public TerraRuntimeStaticBatchingConfig[] m_TerraRuntimeStaticBatchingConfig = [];
    public bool m_CombineInOneRoot;

    public bool isAfterSceneLoaded { get; set; }

    public void OnAfterSceneLoaded(bool isRuntimeScene)
    {
        // The fresh search replaces whatever the array held, so entries set beforehand have no
        // effect.
        TerraRuntimeStaticBatchingConfig[] parts = m_TerraRuntimeStaticBatchingConfig =
            GetComponentsInChildren<TerraRuntimeStaticBatchingConfig>();
        if (m_CombineInOneRoot)
            StaticBatching.Combine(
                parts
                    .SelectMany(part => part.GetComponentsInChildren<Renderer>())
                    .Select(renderer => renderer.GameObject),
                GameObject
            );
        else
            Array.ForEach(parts, part => part.OnAfterSceneLoadedFromGroup(isRuntimeScene));
    }
}
