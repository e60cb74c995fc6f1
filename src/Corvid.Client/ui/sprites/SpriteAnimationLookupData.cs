/// <summary>Where a sprite animation lives, and the markup that shows it in a text, with {0} for its key.</summary>
public sealed class SpriteAnimationLookupData
{
    public string richtext_fmt = "";
    public string assetbundlename = "";
}
