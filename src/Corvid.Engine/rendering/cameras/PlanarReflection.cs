/*
 * Reflects the viewer's position and view in a plane, then bends the projection so that its near
 * plane lies on that plane. The view, aspect and projection stay as set and follow neither camera,
 * so Pose must run again whenever the viewer moves or its lens changes.
 */
namespace CorvidEngine.Rendering;

/// <summary>Sets a camera up to see what another sees in a flat mirror.</summary>
public static class PlanarReflection
{
    /// <summary>It clips at the mirror, lifted by the offset, so that nothing behind that shows.</summary>
    public static void Pose(Camera mirror, Camera viewer, Vector3 point, Vector3 normal, float clipOffset)
    {
        // The normal must have length 1. With normal (0, 1, 0), a point at height 2 and offset
        // 0.1, the distance is -2.1, and a viewer at height 5 lands at -0.8.
        Matrix4x4 reflection = Reflect(normal, -Vector3.Dot(normal, point) - clipOffset);
        (mirror.NearClip, mirror.FarClip, mirror.FieldOfView, mirror.Aspect) = (
            viewer.NearClip,
            viewer.FarClip,
            viewer.FieldOfView,
            viewer.Aspect
        );
        (mirror.Orthographic, mirror.OrthographicSize, mirror.InvertCulling) = (
            viewer.Orthographic,
            viewer.OrthographicSize,
            true
        );
        mirror.Transform.Position = reflection.MultiplyPoint(viewer.Transform.Position);
        // Points are reflected first and then seen by the viewer. That reverses the winding of
        // triangles, hence InvertCulling above.
        mirror.WorldToCamera = viewer.WorldToCamera * reflection;

        Vector3 seenPoint = mirror.WorldToCamera.MultiplyPoint(point + normal * clipOffset);
        Vector3 seenNormal = mirror.WorldToCamera.MultiplyVector(normal).Normalized;
        mirror.Projection = viewer.CalculateObliqueProjection(
            new(seenNormal.X, seenNormal.Y, seenNormal.Z, -Vector3.Dot(seenNormal, seenPoint))
        );
    }

    private static Matrix4x4 Reflect(Vector3 normal, float distance)
    {
        var across = new Vector4(normal.X, normal.Y, normal.Z, 0f) * -2f;
        Matrix4x4 identity = Matrix4x4.Identity;
        return new(
            identity.Column0 + across * normal.X,
            identity.Column1 + across * normal.Y,
            identity.Column2 + across * normal.Z,
            identity.Column3 + across * distance
        );
    }
}
