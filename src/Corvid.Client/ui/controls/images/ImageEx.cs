using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

/// <summary>An image that can be greyed out. While it is not, it has the default material.</summary>
public class ImageEx : Image, IGrayUI
{
    public bool _gray;

    /// <summary>The shared grey material unless given.</summary>
    public Material? _grayMat;

    // None stands for the canvas's default material, which is what the image goes back to when it is not grey.
    private Material? _orgMaterial;
    private bool _init;

    /// <summary>Without a grey material the image keeps the default one.</summary>
    public void SetGray(bool gray)
    {
        Init();
        _gray = gray;
        // Before the first frame the shared grey material has not been taken yet.
        Material = gray ? _grayMat.OrNull() ?? SlotPrefabCollection.GrayMaterial : _orgMaterial;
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
        Init();
        if (!_grayMat.IsAlive())
            _grayMat = SlotPrefabCollection.GrayMaterial;
        // A material from the template, such as a mask's, stays until the grey mode is first used.
        if (_gray)
            SetGray(true);
    }

    private void Init()
    {
        if (_init)
            return;

        _init = true;
        _orgMaterial = null;
    }
}
