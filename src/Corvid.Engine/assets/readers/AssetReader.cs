namespace CorvidEngine;

/// <summary>
/// Turns the files of one kind into assets. A service adds a kind by declaring a subclass with a constructor that takes
/// nothing; it is found in every assembly that <see cref="TypeRegistry"/> knows.
/// </summary>
public abstract class AssetReader
{
    /// <summary>Lower-case file endings such as ".png" or ".material.json". The longest that fits a file decides.</summary>
    public abstract string[] Endings { get; }

    /// <summary>The classes of the main asset and the sub-assets, so that a search by type can skip other files.</summary>
    public abstract Type[] Kinds { get; }

    /// <summary>Makes the file's main asset, on the main thread. An exception is reported, and the load gives none.</summary>
    public abstract EngineObject Read(AssetFile file);

    internal bool MayGive(Type type) =>
        Array.Exists(Kinds, kind => type.IsAssignableFrom(kind) || kind.IsAssignableFrom(type));
}
