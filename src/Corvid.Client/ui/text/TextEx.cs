using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

/// <summary>A text that can be greyed out. While it is not, it has the canvas's default material.</summary>
public class TextEx : Text, IGrayUI
{
    public bool _gray;

    /// <summary>The shared grey material unless given.</summary>
    public Material? _grayMat;

    // None stands for the canvas's default material, which is what the text goes back to, whatever the template set.
    private Material? _orgMaterial;
    private bool _init;

    /// <summary>Without a grey material the text keeps the default one.</summary>
    public void SetGray(bool gray)
    {
        Init();
        _gray = gray;
        // Before the first frame the shared grey material has not been taken yet.
        Material = gray ? _grayMat.OrNull() ?? SlotPrefabCollection.GrayMaterial : _orgMaterial;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Init();
        if (!_grayMat.IsAlive())
            _grayMat = SlotPrefabCollection.GrayMaterial;
        SetGray(_gray);
    }

    private void Init()
    {
        if (_init)
            return;

        _init = true;
        _orgMaterial = null;
    }
}
