/// <summary>Files its object under its name. The first object of a name keeps the entry, even after it is destroyed.</summary>
public sealed class NameTableHelper : Behaviour
{
    public static readonly Dictionary<string, GameObject> RawDict = [];

    public static void Clear() => RawDict.Clear();

    protected override void OnCreated() => RawDict.TryAdd(Name, GameObject);
}
