/*
 * Filters the renderers below the listed roots by comparing their bounds with those of the plane,
 * and hands the objects that pass to the DepthCamera below it. The choice is made when
 * IntializeRenderGameObjects is called, as it is after an export, so later movement does not
 * change it.
 */
using CorvidEngine.Rendering;

namespace TerraSupport.MeshCloud;

/// <summary>Chooses the objects that stick out of a sea of cloud, whose depth softens its edges.</summary>
public sealed class HeightFogMeshCloudSettings : Behaviour, ITerraSceneExportListener
{
    public List<GameObject?> m_RenderingGameObjects = [];
    public GameObject? m_Plane;
    public float m_RenderDepthRadius = 300f;
    public float m_RenderDepthOffset = 1f;
    public List<GameObject> m_FilteredGameObjects = [];

    public int loadOrder => 0;

    public bool isOn => true;

    /// <summary>-1 without a plane.</summary>
    public float planeRadius => PlaneBounds is { } plane ? MathF.Max(plane.Extents.X, plane.Extents.Z) : -1f;

    private Bounds? PlaneBounds => m_Plane.OrNull()?.GetComponent<Renderer>().OrNull()?.Bounds;

    /// <summary>For the tools: how many objects it has chosen.</summary>
    public string RendererCount() => $"{m_FilteredGameObjects.Count} renderers";

    public void IntializeRenderGameObjects()
    {
        m_FilteredGameObjects = [];
        if (PlaneBounds is not { } plane)
            return;

        m_FilteredGameObjects =
        [
            .. m_RenderingGameObjects
                .SelectMany(root => root.OrNull()?.GetComponentsInChildren<Renderer>() ?? [])
                .Where(each => Pierces(each.Bounds, plane))
                .Select(each => each.GameObject),
        ];
        // The camera copies the list and notes each object's layer now, to restore it after each
        // draw.
        GetComponentInChildren<DepthCamera>().OrNull()?.IntializeRenderGameObjects(m_FilteredGameObjects);
    }

    public void SetCullingGroupCamera(Camera? camera) { }

    public void OnAfterSceneExport() => IntializeRenderGameObjects();

    /// <summary>
    /// Height is tested against the plane's lowest point and distance between centres, ignoring Y.
    /// With an offset of 1 and a plane at 10, a box from 10.5 to 20 passes, since 9.5 &lt;= 10
    /// &lt;= 20, but one starting at 11.5 does not.
    /// </summary>
    private bool Pierces(Bounds box, Bounds plane) =>
        box.Min.Y - m_RenderDepthOffset <= plane.Min.Y
        && plane.Min.Y <= box.Max.Y
        && float.Hypot(box.Center.X - plane.Center.X, box.Center.Z - plane.Center.Z) <= m_RenderDepthRadius;
}
