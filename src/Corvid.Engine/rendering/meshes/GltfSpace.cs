namespace CorvidEngine.Rendering;

/// <summary>Converts between glTF's right-handed space and ours by mirroring x, so a model that faces +z still does.</summary>
public static class GltfSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.Scale(new Vector3(-1f, 1f, 1f));

    /// <summary>For points and directions; a scale needs no conversion.</summary>
    public static Vector3 ToEngine(System.Numerics.Vector3 point) => new(-point.X, point.Y, point.Z);

    public static Quaternion ToEngine(System.Numerics.Quaternion rotation) =>
        new(rotation.X, -rotation.Y, -rotation.Z, rotation.W);

    public static Matrix4x4 ToEngine(System.Numerics.Matrix4x4 matrix) =>
        Mirror * System.Runtime.CompilerServices.Unsafe.BitCast<System.Numerics.Matrix4x4, Matrix4x4>(matrix) * Mirror;
}
