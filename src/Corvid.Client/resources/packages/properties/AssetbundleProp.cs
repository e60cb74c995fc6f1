namespace AssetBundleBuilder;

/// <summary>What the package properties say of one package: whether it stays loaded, and what is preloaded from it.</summary>
public sealed class AssetbundleProp
{
    public string abname = "";

    /// <summary>Empty for the package's main asset.</summary>
    public string assetName = "";

    public bool bootLoad;
    public bool isStatic;

    /// <summary>The path of the object that a preloaded template's instance goes under; empty for none.</summary>
    public string bootRoot = "";

    public eType type;

    /// <summary>The instance's place under its root. The file does not store it.</summary>
    [NotStored]
    public int siblingIndex;

    /// <summary>Preloaded in the first wave, before the game's controls start.</summary>
    public bool isImportent;

    /// <summary>What is preloaded.</summary>
    public enum eType
    {
        Object = 0,
        GameObject = 1,
        ObjectArray = 2,
    }
}
