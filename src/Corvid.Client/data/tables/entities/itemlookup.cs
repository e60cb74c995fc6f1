namespace ConfigData;

/// <summary>What the client needs to know of an item. The scripts answer it; there is no file.</summary>
public sealed class itemlookup
{
    public int icon;
    public string name = "";
    public int color;

    /// <summary>A key of <see cref="dropobject_outfit_config"/>.</summary>
    public int dropOutfit;
    public int typo;
}
