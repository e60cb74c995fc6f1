/*
 * Builds the shadow by taking the mesh apart: ModifyMesh sets the original aside, AddCopies puts
 * recoloured copies in first, and the original goes back last so that it draws over them.
 */
namespace CorvidEngine.UI;

/// <summary>Draws a copy of a graphic behind it, in one colour and shifted. The copy fades with the graphic.</summary>
public class Shadow : MeshEffect
{
    /// <summary>
    /// Scratch space shared by every instance and refilled on each call, so two runs of ModifyMesh
    /// must not overlap.
    /// </summary>
    private static readonly MeshBuilder Original = new();

    [Stored]
    private Color _color = new(0f, 0f, 0f, 0.5f);

    [Stored]
    private Vector2 _distance = new(1f, -1f);

    public Color Color
    {
        get => _color;
        set => ChangeMesh(ref _color, value);
    }
    public Vector2 Distance
    {
        get => _distance;
        set => ChangeMesh(ref _distance, value);
    }

    public override void ModifyMesh(MeshBuilder mesh)
    {
        Original.Clear();
        Original.Append(mesh);
        mesh.Clear();
        AddCopies(mesh);
        mesh.Append(Original);
    }

    private protected virtual void AddCopies(MeshBuilder mesh) => AddCopy(mesh, _distance);

    private protected void AddCopy(MeshBuilder mesh, Vector2 offset)
    {
        Color32 color = _color;
        foreach (ref UIVertex vertex in mesh.Append(Original))
        {
            vertex.Position += (Vector3)offset;
            // Of the vertex's own colour only the alpha counts: 128 in the shadow colour and 100
            // in the vertex give 12800 / 255 = 50.
            vertex.Color = color with { A = (byte)(color.A * vertex.Color.A / 255) };
        }
    }
}
