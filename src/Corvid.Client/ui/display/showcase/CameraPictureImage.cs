using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>
/// The last image of a window, showing what a camera of figures draws into a picture of the screen's size. The figures
/// are therefore drawn in the window's place among the windows: over its own panels, under any window opened above it,
/// and faded with it. The window, or what it shows, owns it.
/// </summary>
public sealed class CameraPictureImage : Behaviour
{
    /// <summary>The image's object is called so, whoever shows figures through it.</summary>
    public const string ObjectName = "ShowCaseImage";

    private Camera? _camera;
    private RawImage? _image;
    private RenderTexture? _picture;

    // The camera's size as its owner set it, for the interface's design size, and the size it was last fitted to.
    private float _givenSize;
    private float _fittedSize = float.NaN;

    /// <summary>The image that shows the picture.</summary>
    public RawImage? Image => _image.OrNull();

    /// <summary>Gives <paramref name="window"/> an image over its children that shows what <paramref name="camera"/> draws.</summary>
    public static CameraPictureImage Show(Transform window, Camera camera)
    {
        var holder = new GameObject(ObjectName) { Layer = window.GameObject.Layer };
        holder.Transform.SetParent(window, keepWorldPose: false);
        var image = holder.AddComponent<RawImage>();
        image.RaycastTarget = false;
        image.RectTransform.Stretch();
        var shown = holder.AddComponent<CameraPictureImage>();
        (shown._image, shown._camera) = (image, camera);
        (camera.Clear, camera.BackgroundColor) = (CameraClear.Color, new Color(0f, 0f, 0f, 0f));
        shown.FitPicture();
        return shown;
    }

    // Children the window makes while it opens would otherwise cover the figures.
    protected override void OnFirstFrame() => Transform.SetAsLastSibling();

    // Before the cameras draw, so that a screen that changed size is matched in the same frame.
    protected override void OnLateFrame() => FitPicture();

    // The camera may outlive its picture and be shown by another, which must find the size that its window gave.
    protected override void OnDestroyed()
    {
        if (_camera.OrNull() is { } camera && camera.OrthographicSize == _fittedSize)
            camera.OrthographicSize = _givenSize;
        Destroy(_picture);
        _picture = null;
    }

    private void FitPicture()
    {
        if (_camera.OrNull() is not { } camera || _image is null)
            return;
        FitSize(camera);
        if (_picture.IsAlive() && _picture.Width == Screen.Width && _picture.Height == Screen.Height)
            return;

        Destroy(_picture);
        _picture = new RenderTexture(Math.Max(Screen.Width, 1), Math.Max(Screen.Height, 1), depthBits: 24);
        camera.TargetTexture = _picture;
        _image.Texture = _picture;
    }

    // The figures keep their size against the window's panels whatever the screen's shape: a metre stays as many
    // interface units as at the design size, though the interface is scaled to fit the screen's narrower side.
    private void FitSize(Camera camera)
    {
        if (!camera.Orthographic || _image is null)
            return;
        if (camera.OrthographicSize != _fittedSize)
            _givenSize = camera.OrthographicSize;
        if (_image.GetComponentInParent<Canvas>().OrNull()?.Root is not { } canvas)
            return;
        if (canvas.GetComponent<CanvasScaler>().OrNull() is not { } scaler || scaler.DesignSize.Y <= 0f)
            return;
        float fit = Screen.Height / (scaler.DesignSize.Y * canvas.ScaleFactor);
        if (!float.IsFinite(fit) || fit <= 0f)
            return;
        camera.OrthographicSize = _fittedSize = _givenSize * fit;
    }
}
