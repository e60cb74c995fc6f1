namespace CSGUI;

/// <summary>The template of a kind of floating text, and how its characters are shown.</summary>
public abstract class FloatingTextKind
{
    public CSGUIHUDController? prefab;

    /// <summary>Each of its characters is shown as the one at the same place in <see cref="value"/>, and all others are left out. Empty changes nothing.</summary>
    public string key = "";
    public string value = "";

    public abstract int Number { get; }

    /// <summary>The template's node, once the canvas has made its pool.</summary>
    public Transform? transform;
    public string? prefabPoolName;
    public Dictionary<char, char>? remapping;

    internal Dictionary<char, char>? BuildRemapping() =>
        key.Length == 0 ? null : key.Zip(value).DistinctBy(pair => pair.First).ToDictionary();
}
