using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Drives the material of its image, which darkens the screen but for an opening that closes in on a control.</summary>
public sealed class NewBieGuideMask : Behaviour
{
    private const string CanvasPath = "GUI_ROOT/DialogUIContain/Canvas_DialogLayer";
    private const float ShrinkPerStep = 0.02f;

    public RectTransform? Target;

    private static readonly ShaderProperty s_maskRect = "_MaskRect";
    private static readonly ShaderProperty s_showMask = "_ShowMask";
    private static readonly ShaderProperty s_scale = "_Scale";

    private Canvas? _canvas;
    private Material? _material;
    private float _scale;
    private bool _isShrinking;

    public bool IsStart() => _isShrinking;

    public float GetScale() => _scale;

    /// <summary>Closes in on <see cref="Target"/>. The offsets are added to its screen rectangle, as in <see cref="SetRect"/>.</summary>
    public void MaskTweenStart(float left, float top, float right, float bottom) =>
        MaskTweenStartFromTarget(
            Target.OrNull() ?? throw new InvalidOperationException("The guide mask has no target."),
            left,
            top,
            right,
            bottom
        );

    public void MaskTweenStartFromTarget(RectTransform target, float left, float top, float right, float bottom)
    {
        _isShrinking = true;
        Target = target;
        SetScale(1f);
        GetTargetArea(target, new Vector4(left, top, right, bottom));
    }

    public void MaskTweenEnd()
    {
        _isShrinking = false;
        SetScale(0f);
    }

    /// <summary>Puts the opening where the target would be if it were not turned.</summary>
    public void GetTargetArea(RectTransform target, Vector4 offset)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Quaternion rotation = target.LocalRotation;
        target.Rotation = Quaternion.Identity;
        target.GetWorldCorners(corners);
        target.LocalRotation = rotation;

        Camera? camera = _canvas.OrNull()?.EventCamera;
        Vector2 min = RectUtility.WorldToScreenPoint(camera, corners[0]);
        Vector2 max = RectUtility.WorldToScreenPoint(camera, corners[2]);
        SetRect(offset.X + min.X, offset.Y + min.Y, offset.Z + max.X, offset.W + max.Y);
    }

    /// <summary>Screen pixels count from the bottom left, so <paramref name="top"/> is the lower edge.</summary>
    public void SetRect(float left, float top, float right, float bottom)
    {
        if (!_material.IsAlive())
            return;

        _material.SetVector(s_maskRect, new Vector4(left, top, right, bottom));
        _material.SetFloat(s_showMask, 1f);
        _material.SetFloat(s_scale, _scale);
    }

    protected override void OnEnable()
    {
        _canvas = GameObject.Find(CanvasPath).OrNull()?.GetComponent<Canvas>();
        _material = this.Require<Image>().Material;
    }

    protected override void OnFixedStep()
    {
        if (!_isShrinking)
            return;

        if (_scale > 0f)
            SetScale(_scale - ShrinkPerStep);
        else
            MaskTweenEnd();
    }

    private void SetScale(float scale)
    {
        _scale = scale;
        _material.OrNull()?.SetFloat(s_scale, scale);
    }
}
