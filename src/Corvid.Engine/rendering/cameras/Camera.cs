namespace CorvidEngine.Rendering;

/// <summary>A view of the scene, drawn every frame while enabled, onto the screen or into a texture.</summary>
public sealed partial class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    /// <summary>Cameras with a greater depth draw later.</summary>
    public float Depth;
    public CameraClear Clear = CameraClear.Skybox;
    public Color BackgroundColor = new(0.19f, 0.3f, 0.47f, 0f);
    public LayerMask CullingMask = LayerMask.Everything;
    public bool Orthographic;

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize = 5f;

    /// <summary>From bottom to top, in degrees.</summary>
    public float FieldOfView = 60f;
    public float NearClip = 0.3f;
    public float FarClip = 1000f;

    /// <summary>The part of the target that it covers, from 0 to 1.</summary>
    public Rect Viewport = new(0f, 0f, 1f, 1f);
    public RenderTexture? TargetTexture;

    /// <summary>
    /// Draws the scene in floating point when image effects follow, so that colours above 1 reach them; the last write
    /// keeps what the target can hold.
    /// </summary>
    public bool AllowHDR;

    /// <summary>For each layer, the distance beyond which it is not drawn; 0 leaves that to the far plane.</summary>
    public float[] LayerCullDistances = new float[Layers.Count];

    /// <summary>Whether those distances are measured from the camera, rather than along its view.</summary>
    public bool LayerCullSpherical;

    /// <summary>The first enabled camera tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => RenderPipeline.Cameras.Find(static camera => camera.GameObject.Tag == MainTag);

    /// <summary>The enabled cameras.</summary>
    public static IReadOnlyList<Camera> All => RenderPipeline.Cameras;

    /// <summary>Takes another camera's settings and pose.</summary>
    public void CopyFrom(Camera source)
    {
        (Depth, Clear, BackgroundColor, CullingMask) = (
            source.Depth,
            source.Clear,
            source.BackgroundColor,
            source.CullingMask
        );
        (Orthographic, OrthographicSize, FieldOfView) = (
            source.Orthographic,
            source.OrthographicSize,
            source.FieldOfView
        );
        (NearClip, FarClip, Viewport, TargetTexture) = (
            source.NearClip,
            source.FarClip,
            source.Viewport,
            source.TargetTexture
        );
        (LayerCullDistances, LayerCullSpherical) = ([.. source.LayerCullDistances], source.LayerCullSpherical);
        (_aspect, _view, _projection) = (source._aspect, source._view, source._projection);
        Transform.SetPositionAndRotation(source.Transform.Position, source.Transform.Rotation);
    }

    protected override void OnEnable() => RenderPipeline.Cameras.Add(this);

    protected override void OnDisable() => RenderPipeline.Cameras.Remove(this);
}
