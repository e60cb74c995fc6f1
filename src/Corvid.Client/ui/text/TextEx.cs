using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

/// <summary>A text that can be greyed out. While it is not, it has the default material.</summary>
public class TextEx : Text, IGrayUI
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

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetGray(_gray);
    }
}
