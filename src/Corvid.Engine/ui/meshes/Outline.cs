/*
 * Adds copies at Distance, at its mirror image in X and at the opposite of each: (1, -1) also
 * gives (-1, 1), (-1, -1) and (1, 1).
 */
namespace CorvidEngine.UI;

/// <summary>A shadow towards all four corners.</summary>
public class Outline : Shadow
{
    private protected override void AddCopies(MeshBuilder mesh)
    {
        Vector2 mirrored = Distance with { X = -Distance.X };
        AddCopy(mesh, Distance);
        AddCopy(mesh, -Distance);
        AddCopy(mesh, mirrored);
        AddCopy(mesh, -mirrored);
    }
}
