namespace CorvidEngine.Rendering;

// Screen points are pixels and viewport points run from 0 to 1, both from the bottom left; z is the distance along the view.
public sealed partial class Camera
{
    private float? _aspect;
    private Matrix4x4? _view;
    private Matrix4x4? _projection;

    public Rect PixelRect
    {
        get
        {
            Vector2 size = TargetTexture.IsAlive()
                ? new Vector2(TargetTexture.Width, TargetTexture.Height)
                : Screen.Size;
            return new Rect(Vector2.Scale(Viewport.Min, size), Vector2.Scale(Viewport.Size, size));
        }
    }

    public int PixelWidth => Maths.RoundToInt(PixelRect.Width);
    public int PixelHeight => Maths.RoundToInt(PixelRect.Height);

    /// <summary>Width over height. It follows the target until it is set.</summary>
    public float Aspect
    {
        get => _aspect ?? (PixelRect is { Width: > 0f, Height: > 0f } rect ? rect.Width / rect.Height : 1f);
        set => _aspect = value;
    }

    /// <summary>Into a space that looks down -z. It follows the transform until it is set.</summary>
    public Matrix4x4 WorldToCamera
    {
        get => _view ?? CameraToWorld.Inverse;
        set => _view = value;
    }

    public Matrix4x4 CameraToWorld =>
        _view?.Inverse ?? Matrix4x4.Compose(Transform.Position, Transform.Rotation, new Vector3(1f, 1f, -1f));

    /// <summary>It follows the camera's fields until it is set.</summary>
    public Matrix4x4 Projection
    {
        get =>
            _projection
            ?? (
                Orthographic
                    ? Matrix4x4.Orthographic(
                        -OrthographicSize * Aspect,
                        OrthographicSize * Aspect,
                        -OrthographicSize,
                        OrthographicSize,
                        NearClip,
                        FarClip
                    )
                    : Matrix4x4.Perspective(FieldOfView, Aspect, NearClip, FarClip)
            );
        set => _projection = value;
    }

    /// <summary>The projection with its near plane moved onto a plane given in camera space.</summary>
    public Matrix4x4 CalculateObliqueProjection(Vector4 clipPlane)
    {
        Matrix4x4 projection = Projection;
        Vector4 farCorner = projection.Inverse * new Vector4(Maths.Sign(clipPlane.X), Maths.Sign(clipPlane.Y), 1f, 1f);
        float scale = 2f * Vector4.Dot(projection.GetRow(3), farCorner) / Vector4.Dot(clipPlane, farCorner);
        projection.SetRow(2, clipPlane * scale - projection.GetRow(3));
        return projection;
    }

    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        Vector3 seen = WorldToCamera.MultiplyPoint(point);
        Vector3 clip = Projection.ProjectPoint(seen);
        return new Vector3(clip.X * 0.5f + 0.5f, clip.Y * 0.5f + 0.5f, -seen.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        // With the depth known, clip x and y are two linear equations in the point's x and y.
        Matrix4x4 projection = Projection;
        Vector4 across = projection.GetRow(0) - projection.GetRow(3) * (point.X * 2f - 1f);
        Vector4 up = projection.GetRow(1) - projection.GetRow(3) * (point.Y * 2f - 1f);
        (float a, float b) = (across.Z * point.Z - across.W, up.Z * point.Z - up.W);
        float determinant = across.X * up.Y - across.Y * up.X;
        return CameraToWorld.MultiplyPoint(
            new Vector3((a * up.Y - across.Y * b) / determinant, (across.X * b - a * up.X) / determinant, -point.Z)
        );
    }

    public Vector3 ViewportToScreenPoint(Vector3 point)
    {
        Rect rect = PixelRect;
        return new Vector3(rect.X + point.X * rect.Width, rect.Y + point.Y * rect.Height, point.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 point)
    {
        Rect rect = PixelRect;
        return new Vector3((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height, point.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>The ray starts on the near plane.</summary>
    public Ray ViewportPointToRay(Vector3 point)
    {
        Vector3 start = ViewportToWorldPoint(point with { Z = NearClip });
        return new Ray(start, ViewportToWorldPoint(point with { Z = NearClip + 100f }) - start);
    }

    public Ray ScreenPointToRay(Vector3 point) => ViewportPointToRay(ScreenToViewportPoint(point));
}
