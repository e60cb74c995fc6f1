using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Scrolls the texture of the raw image on its object sideways.</summary>
public sealed class CSGUIRawImageAnimation : Behaviour
{
    /// <summary>Texture widths a second.</summary>
    public float xSpeed;

    private RawImage? mRawImage;

    protected override void OnCreated() => mRawImage = this.Require<RawImage>();

    protected override void OnFrame()
    {
        if (mRawImage.IsAlive())
            mRawImage.UvRect = mRawImage.UvRect with { X = mRawImage.UvRect.X + xSpeed * Time.Delta };
    }
}
