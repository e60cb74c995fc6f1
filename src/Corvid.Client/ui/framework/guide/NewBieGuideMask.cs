using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Drives the material of its image, which darkens the screen but for an opening that closes in on a control.</summary>
public sealed class NewBieGuideMask : Behaviour
{
    private const string CanvasPath = "GUI_ROOT/DialogUIContain/Canvas_DialogLayer";
    private const float ShrinkPerStep = 0.02f;

    private Canvas? mCanvas;
    private Material? mMaterial;

    /// <summary>The last opening, in screen pixels: minimum x, minimum y, maximum x, maximum y.</summary>
    public Vector4 clipRect;

    /// <summary>How far the opening has yet to close, from 1 down to 0.</summary>
    public float scale;

    /// <summary>True while the opening closes in.</summary>
    public bool start;

    public RectTransform? Target;

    private static readonly ShaderProperty s_maskRect = "_MaskRect";
    private static readonly ShaderProperty s_showMask = "_ShowMask";
    private static readonly ShaderProperty s_scale = "_Scale";

    public bool IsStart() => start;

    public float GetScale() => scale;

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
        start = true;
        Target = target;
        SetScale(1f);
        GetTargetArea(target, new Vector4(left, top, right, bottom));
    }

    public void MaskTweenEnd()
    {
        start = false;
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

        Camera? camera = mCanvas.OrNull()?.EventCamera;
        Vector2 min = RectUtility.WorldToScreenPoint(camera, corners[0]);
        Vector2 max = RectUtility.WorldToScreenPoint(camera, corners[2]);
        SetRect(offset.X + min.X, offset.Y + min.Y, offset.Z + max.X, offset.W + max.Y);
    }

    /// <summary>Screen pixels count from the bottom left, so <paramref name="top"/> is the lower edge.</summary>
    public void SetRect(float left, float top, float right, float bottom)
    {
        clipRect = new Vector4(left, top, right, bottom);
        if (!mMaterial.IsAlive())
            return;

        mMaterial.SetVector(s_maskRect, clipRect);
        mMaterial.SetFloat(s_showMask, 1f);
        mMaterial.SetFloat(s_scale, scale);
    }

    protected override void OnEnable()
    {
        mCanvas = GameObject.Find(CanvasPath).OrNull()?.GetComponent<Canvas>();
        mMaterial = this.Require<Image>().Material;
    }

    protected override void OnFixedStep()
    {
        if (!start)
            return;

        if (scale > 0f)
            SetScale(scale - ShrinkPerStep);
        else
            MaskTweenEnd();
    }

    private void SetScale(float value)
    {
        scale = value;
        mMaterial.OrNull()?.SetFloat(s_scale, value);
    }
}
