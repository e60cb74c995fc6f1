namespace UIBuilder;

/// <summary>The settings with which the interface build tool imports a sprite sheet. The game reads none of them.</summary>
public sealed class UIBuilderSpriteSheetImporter
{
    public bool hasGuest;
    public string tpsPath = "";
    public string artworkPathName = "";
    public bool isRES_PAK = true;
    public bool hasSubPath = true;
    public bool removeSubPath = true;
    public List<string> ignoreFiles = [];
}
