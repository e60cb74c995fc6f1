using CorvidEngine.Rendering;

namespace SceneMap;

/// <summary>Draws plain boxes (or other plain shapes) into the world for one frame, for the developers' views of a map.</summary>
internal static class DebugBoxes
{
    private static readonly Dictionary<Color, Material> Materials = [];

    static DebugBoxes() => Engine.Stopped += Materials.Clear;

    public static void Draw(Vector3 center, Vector3 size, Color color, PrimitiveType shape = PrimitiveType.Cube)
    {
        if (!Materials.TryGetValue(color, out Material? material) || !material.IsAlive())
            Materials[color] = material = new Material("Corvid/Transparent") { Color = color };
        Graphics.DrawMesh(Primitives.Get(shape), Matrix4x4.Compose(center, Quaternion.Identity, size), material);
    }
}
