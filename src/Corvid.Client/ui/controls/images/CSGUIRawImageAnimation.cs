using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Scrolls the texture of the raw image on its object sideways.</summary>
public sealed class CSGUIRawImageAnimation : Behaviour
{
    /// <summary>Texture widths a second.</summary>
    public float xSpeed;

    private RawImage? _image;

    protected override void OnCreated() => _image = this.Require<RawImage>();

    protected override void OnFrame()
    {
        if (_image.IsAlive())
            _image.UvRect = _image.UvRect with { X = _image.UvRect.X + xSpeed * Time.Delta };
    }
}
