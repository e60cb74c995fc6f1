using System.Collections;
using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Can order the renderers below it by material, once, just after the map has appeared.</summary>
public class TerraRendererSortingOrderBehavior : Behaviour
{
    public bool m_AutoSortRendererSortingOrder;
    public int m_RendererSortingOrderOpaqueIndex = -3000;

    // When the map tools last optimised the map, kept for their report.
    public string? m_LastOptimizeTimeString;
    public string? m_LastOptimizeTimeStaticBatchingString;

    protected override void OnFirstFrame()
    {
        if (m_AutoSortRendererSortingOrder)
            StartRoutine(SortInNextFrame());
    }

    private IEnumerator SortInNextFrame()
    {
        TerraSystem host = TerraSystemLocator.TerraSystemInstance;
        List<Renderer> renderers = host.GetPooledList<Renderer>();
        GameObject.GetComponentsInChildren(renderers);
        yield return null;

        renderers.RemoveAll(renderer => !renderer.IsAlive());
        TerraSystemUtils.SetRendererSortingOrder(
            renderers,
            TerraSystemUtils.SortMode.BoundCenterY,
            sortTerrain: false,
            m_RendererSortingOrderOpaqueIndex
        );
        host.RecyclePooledList(renderers);
    }
}
