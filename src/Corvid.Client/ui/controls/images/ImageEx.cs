using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

/// <summary>An image that can be greyed out. While it is not, it has the default material.</summary>
public class ImageEx : Image, IGrayUI
{
    public bool _gray;

    /// <summary>The shared grey material unless given.</summary>
    public Material? _grayMat;

    public void SetGray(bool gray)
    {
        _gray = gray;
        Material = gray ? _grayMat.OrNull() ?? SlotPrefabCollection.GrayMaterial : null;
    }

    /// <summary>Slides the material's mask up or down.</summary>
    public void SetJueXingFire(float yOffset) => SetTextureOffset("_MaskTex", new Vector2(0f, yOffset));

    public void SetTextureOffset(string name, Vector2 value)
    {
        if (Material.IsAlive() && Material.HasProperty(name))
            Material.SetTextureOffset(name, value);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // A material from the template, such as a mask's, stays until the grey mode is first used.
        if (_gray)
            SetGray(true);
    }
}
