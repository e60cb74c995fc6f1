using CorvidEngine.Collisions;
using CorvidEngine.Rendering;

namespace SceneEditor;

/// <summary>The circle on the ground within which an object can be seen.</summary>
public class SEVisibleSphere : Behaviour
{
    public Vector3 Offset;
    public float Radius = 2f;
    public int LODLevel;

    public Vector3 Center => Transform.Position + Offset;

    /// <summary>Whether it meets another circle. Heights don't count.</summary>
    public bool CheckIsVisible(Vector3 pos, float radius) =>
        float.Hypot(Center.X - pos.X, Center.Z - pos.Z) < Radius + radius;

    /// <summary>Centres it on its renderers, and widens it to the largest of them.</summary>
    public void AutoDetectSize()
    {
        Renderer[] renderers = GetComponentsInChildren<Renderer>();
        if (renderers.Length == 0)
            return;

        Radius = MathF.Max(Radius, renderers.Max(each => MathF.Max(MeasuredSize(each).X, MeasuredSize(each).Y) / 2f));
        Offset =
            renderers.Aggregate(Vector3.Zero, (sum, each) => sum + each.Transform.Position) / renderers.Length
            - Transform.Position;
    }

    // A collider says best what the object takes up; a mesh's own bounds are what a collider made from it would say;
    // anything else counts as four metres across.
    private static Vector3 MeasuredSize(Renderer renderer) =>
        renderer.GetComponent<Collider>().OrNull() is { } collider ? collider.Bounds.Size
        : renderer is SkinnedMeshRenderer || renderer.GetComponent<MeshFilter>().IsAlive() ? renderer.Bounds.Size
        : new Vector3(4f, 4f, 4f);
}
