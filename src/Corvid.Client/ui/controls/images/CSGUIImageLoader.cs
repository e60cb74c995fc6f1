namespace CSGUI;

/// <summary>An image that loads the sprite which its template names, on its first frame.</summary>
public class CSGUIImageLoader : CSGUIImage
{
    /// <summary>Without a package, the sprite is looked up by its name.</summary>
    public string? assetBundleNameToLoad;
    public string? assetNameToLoad;

    private bool _hasStarted;

    public override void SetTexture(string? ab, string? asset)
    {
        if (_hasStarted || string.IsNullOrEmpty(ab))
            base.SetTexture(ab, asset);
        else
            (assetBundleNameToLoad, assetNameToLoad) = (ab, asset);
    }

    protected override void OnFirstFrame()
    {
        _hasStarted = true;
        if (!string.IsNullOrEmpty(assetBundleNameToLoad))
            SetSprite(assetBundleNameToLoad, assetNameToLoad);
        else if (!string.IsNullOrEmpty(assetNameToLoad))
            SetIcon(assetNameToLoad);
    }
}
