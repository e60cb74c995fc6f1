using System.Diagnostics.CodeAnalysis;

namespace Common;

/// <summary>Objects by id. All lookups draw from one counter, so no id is handed out twice in a run.</summary>
public sealed class ObjectLookup : Dictionary<int, IObjectLookupItem>
{
    private static int sGlobalObjectLookupID;

    public void OnAwake(IObjectLookupItem item)
    {
        item.objectLookupID = ++sGlobalObjectLookupID;
        Add(item.objectLookupID, item);
    }

    public void OnDestroy(IObjectLookupItem item)
    {
        Remove(item.objectLookupID);
        item.objectLookupID = 0;
    }

    public bool Get(int id, [NotNullWhen(true)] out IObjectLookupItem? item) => TryGetValue(id, out item);
}
