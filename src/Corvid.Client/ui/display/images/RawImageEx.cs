using ActorSystem;
using CorvidEngine.Collisions;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using Framework;

/// <summary>
/// An image that shows a figure through a camera: a creature of the scene, or a preview model of its own. It stays inactive
/// until it has something to show.
/// </summary>
public sealed partial class RawImageEx : RawImage, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Dragging turns the preview model.</summary>
    public bool IsRotation;
    public float RotationSpeed = 1f;

    private const string BloomAdvice =
        "RawImageEx has no bloom of its own: use the renderer's PostProcessLayer instead.";

    private CreaturePtr? _target;
    private RenderTexture? _renderTex;
    private bool _isDrawn;

    /// <summary>The size of the image's rectangle when it was made; touches are measured against it.</summary>
    private float _width;
    private float _height;

    /// <summary>The camera in use.</summary>
    public FollowCamera? mfollowCamera;

    /// <summary>The model root of the actor that a touch last picked.</summary>
    public Transform? rotation_root;

    public void SetTarget(CreaturePtr? target, float size, Vector3 position, Vector3 rotation, int animationID)
    {
        _animationID = animationID;
        ReleaseTarget();
        Preview.OrNull()?.GameObject.SetActive(false);
        _target = target ?? CreaturePtr.emptyptr;
        if (ActorPreview.ActorOf(target) is { } actor)
            Film(actor, size, position, rotation);
    }

    public void SetTarget(
        CreaturePtr? target,
        float size,
        float offsetX,
        float offsetY,
        float rotation,
        int animationID
    ) => SetTarget(target, size, new Vector3(offsetX, offsetY, 0f), Vector3.Up * rotation, animationID);

    public void SetTarget(long handle, float size, float offsetX, float offsetY, float rotation, int animationID)
    {
        if (ActorPreview.FindCreature(handle) is { } target)
            SetTarget(target, size, offsetX, offsetY, rotation, animationID);
    }

    public void SetTarget(
        long handle,
        float size,
        Vector3 position,
        Vector3 rotation,
        int animationID,
        int layer,
        Vector3 rootOffset
    )
    {
        if (ActorPreview.FindCreature(handle) is not { } target)
            return;

        (CameraLayer, halfBodyRootOffset) = (layer, rootOffset);
        SetTarget(target, size, position, rotation, animationID);
    }

    /// <summary>Lets go of the figure and the texture, and hides itself.</summary>
    public void SelfDestoryAsset()
    {
        ReleaseAll();
        GameObject.SetActive(false);
    }

    /// <summary>Takes the drag, so that it turns the model rather than what the image lies on.</summary>
    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsRotation)
            Preview.OrNull()?.modelRoot.Rotate(Vector3.Up * (-RotationSpeed * pointer.Delta.X));
    }

    public void OnEndDrag(PointerEvent pointer) { }

    public void OnBeginTouchActor(Vector3 worldPosition)
    {
        Vector3 touch = Transform.Parent.OrNull()?.InverseTransformPoint(worldPosition) ?? worldPosition;
        Vector2 viewPoint = GetViewPointOnTouch((Vector2)touch, (Vector2)Transform.LocalPosition);
        if (
            mfollowCamera.OrNull() is { } view
            && Physics.Raycast(view.mCamera.ViewportPointToRay(viewPoint), out RaycastHit hit)
            && hit.Transform.GetComponent<Actor>() is { } actor
        )
            rotation_root = actor.modelRoot;
    }

    /// <summary>
    /// Both positions are in the parent's space. Left of the image or below it, the result is zero; so it is for an image
    /// pivoted other than at a corner, an edge's middle or its centre.
    /// </summary>
    public Vector2 GetViewPointOnTouch(Vector2 pointerPosition, Vector2 imagePosition)
    {
        Vector2 offset = pointerPosition - imagePosition;
        Vector2 point = new(
            Along(RectTransform.Pivot.X, offset.X, _width),
            Along(RectTransform.Pivot.Y, offset.Y, _height)
        );
        return point is { X: > 0f, Y: > 0f } ? point : Vector2.Zero;
    }

    public void SetBloomEffectEnable(bool value) => EngineLog.Error(BloomAdvice);

    public void SetBloomEffectParams(float intensity, int bloomType, int resolution, int blurType) =>
        EngineLog.Error(BloomAdvice);

    protected override void OnCreated()
    {
        base.OnCreated();
        (_width, _height) = (RectTransform.Rect.Width, RectTransform.Rect.Height);
        if (Texture is null)
            GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        Preview.OrNull()?.GameObject.SetActive(_target is null);
        StartDrawing();
    }

    protected override void OnDisable()
    {
        if (_isDrawn)
            base.OnDisable();
        _isDrawn = false;
        Preview.OrNull()?.GameObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        ReleaseAll();
        base.OnDestroyed();
    }

    private static float Along(float pivot, float offset, float length) =>
        pivot switch
        {
            0f => offset / length,
            0.5f => (offset + 0.5f * length) / length,
            1f => (length + offset) / length,
            _ => 0f,
        };

    private void Film(Actor actor, float size, Vector3 position, Vector3 rotation)
    {
        Rect area = RectTransform.Rect;
        if (!_renderTex.IsAlive())
            _renderTex = new RenderTexture(Math.Max((int)area.Width, 1), Math.Max((int)area.Height, 1), depthBits: 24);

        FollowCamera view = mfollowCamera = actor.SetFollowCameraRenderTexture(_renderTex);
        view.SetCamera(
            size,
            position,
            rotation,
            actor.GetAttachmentPoint(CommonConfigModel.Config?.HP_BODY_CAMERA ?? "")
        );
        Texture = _renderTex;
        GameObject.SetActive(true);
        StartDrawing();
    }

    // Without a texture it would draw a white rectangle.
    private void StartDrawing()
    {
        if (_isDrawn || Texture is null || !IsActiveAndEnabled)
            return;

        _isDrawn = true;
        base.OnEnable();
    }

    private void ReleaseTarget()
    {
        if (_renderTex is not null)
            ActorPreview.ActorOf(_target).OrNull()?.DisableFollowCamera(_renderTex);
        _target = null;
    }

    private void ReleaseAll()
    {
        ReleaseTarget();
        DestroyPreview();
        Destroy(_renderTex);
        (Texture, _renderTex, mfollowCamera) = (null, null, null);
    }
}
