namespace CorvidEngine;

/// <summary>What the values of one file share: where faults go, and what references mean.</summary>
internal sealed record StoredScope(string FileName, Action<string> Report)
{
    public bool IgnoresUnknownFields { get; init; }

    /// <summary>Where the file's values stand, for faults; none for values that were not read from text.</summary>
    public JsonLines? Lines { get; init; }

    /// <summary>The packaged file being read; without one, no asset can be referred to.</summary>
    public AssetFile? File { get; init; }

    /// <summary>The object whose component is being filled, from which "." and ".." start.</summary>
    public Transform? Self { get; init; }

    /// <summary>The object from which "/" starts.</summary>
    public Transform? Top { get; init; }

    /// <summary>Finds what a reference names: a place in this tree or an asset, then "/child" and "@Class" if given.</summary>
    public EngineObject Resolve(string reference, Type type)
    {
        int at = reference.LastIndexOf('@');
        bool mayBeComponent = type.IsAssignableTo(typeof(Component)) || type == typeof(EngineObject);
        (string place, string? className) =
            at >= 0 && mayBeComponent ? (reference[..at], reference[(at + 1)..]) : (reference, null);

        bool isInTemplate =
            className is not null || type == typeof(GameObject) || type.IsAssignableTo(typeof(Component));
        EngineObject found = place is "" or ['.' or '/', ..]
            ? Walk(place.StartsWith('/') ? Top : Self, place)
            : FindAsset(place, isInTemplate ? typeof(GameObject) : type);

        if (found is GameObject owner && className is not null)
            found = FindComponent(owner, className);
        else if (found is GameObject other && !type.IsInstanceOfType(other))
            found = other.GetComponent(type).OrNull() ?? throw new AssetException($"'{reference}' has no {type.Name}.");

        return type.IsInstanceOfType(found) ? found : throw new AssetException($"'{reference}' is not a {type.Name}.");
    }

    private static Component FindComponent(GameObject owner, string key)
    {
        ComponentKey wanted = ComponentKey.Parse(key);
        return wanted.FindOn(owner, exactClass: false).OrNull()
            ?? throw new AssetException($"'{owner.Name}' has no {key}.");
    }

    private static GameObject Walk(Transform? start, string path)
    {
        Transform? at = start;
        foreach (string step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (at is not null && step != ".")
                at = step == ".." ? at.Parent : at.Find(step);
        }
        return at is null || at.Name == TreeReader.SceneHolderName
            ? throw new AssetException($"There is no object at '{path}'.")
            : at.GameObject;
    }

    private EngineObject FindAsset(string reference, Type type)
    {
        AssetFile file = File ?? throw new AssetException($"'{reference}' cannot be referred to from here.");
        int colon = reference.IndexOf(':');
        int slash = colon < 0 && reference.EndsWith(ResourcePackage.Ending) ? -1 : reference.IndexOf('/', colon + 1);
        return slash >= 0 && type == typeof(GameObject)
            ? Walk(file.Resolve<GameObject>(reference[..slash]).Transform, reference[slash..])
            : file.Resolve(reference, type);
    }
}
