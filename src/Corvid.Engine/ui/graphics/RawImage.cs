/*
 * Draws one quad over the whole rectangle, with UvRect choosing the part of the texture that it
 * shows.
 */
using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>Shows any texture, a render texture too, or a part of it.</summary>
public class RawImage : MaskableGraphic
{
    [Stored]
    private Texture? _texture;

    [Stored]
    private Rect _uvRect = new(0f, 0f, 1f, 1f);

    public Texture? Texture
    {
        get => _texture.OrNull();
        set => _texture = value;
    }
    public Rect UvRect
    {
        get => _uvRect;
        set => ChangeMesh(ref _uvRect, value);
    }
    public override Texture? MainTexture => Texture;

    public override void SetNativeSize()
    {
        if (!_texture.IsAlive())
            return;

        RectTransform.AnchorMax = RectTransform.AnchorMin;
        // Only the shown part counts: a texture of 256 by 128 with a UvRect 0.5 wide and 1 high
        // gives 128 by 128.
        RectTransform.SizeDelta = new Vector2(_texture.Width * _uvRect.Width, _texture.Height * _uvRect.Height);
    }

    protected override void OnBuildMesh(MeshBuilder mesh) => mesh.AddQuad(RectTransform.Rect, _uvRect, Color);
}
