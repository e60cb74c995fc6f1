using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

/// <summary>An image that can be greyed out, and whose material can have a moving mask.</summary>
public class ImageEx : Image, IGrayUI
{
    public bool _gray;

    /// <summary>The shared grey material unless given.</summary>
    public Material? _grayMat;

    public void SetGray(bool gray)
    {
        _gray = gray;
        if (!_grayMat.IsAlive())
            _grayMat = SlotPrefabCollection.GrayMaterial;
        Material = gray ? _grayMat : null;
    }

    public void SetJueXingFire(float yOffset) => SetTextureOffset("_MaskTex", new Vector2(0f, yOffset));

    public void SetTextureOffset(string name, Vector2 value)
    {
        if (Material.IsAlive() && Material.HasProperty(name))
            Material.SetTextureOffset(name, value);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetGray(_gray);
    }
}
