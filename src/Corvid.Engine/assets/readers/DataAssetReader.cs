/*
 * Builds a data asset in two steps, whether from a whole file or from a value inside a field:
 * Create picks the class, then Fill sets the members, checks them and may raise the loaded hook.
 */
namespace CorvidEngine;

/// <summary>Reads a <see cref="DataAsset"/> of the class that the file names.</summary>
internal sealed class DataAssetReader : AssetReader
{
    private const string ClassKey = "class";

    public override string[] Endings => [".asset.json"];
    public override Type[] Kinds { get; } = [typeof(DataAsset)];

    /// <summary>Reads an asset that is written out in the field that holds it.</summary>
    public static DataAsset ReadInline(StoredValue value, Type fieldType) => Fill(Create(value, fieldType), value);

    public override EngineObject Read(AssetFile file)
    {
        DataAsset asset = Create(file.Json, typeof(DataAsset));
        asset.Name = file.Name;
        // Must come before Fill: if A refers to B and B back to A, the nested load finds the
        // unfinished A instead of failing as a cycle.
        file.Publish(asset);
        return Fill(asset, file.Json);
    }

    private static DataAsset Create(StoredValue value, Type baseType)
    {
        Type? type = baseType;
        if (value.Member(ClassKey)?.As("") is { } name)
            type = TypeRegistry.Find(name, baseType)
                ?? throw new AssetException($"There is no {baseType.Name} class named '{name}'.");

        // Without a class key the base type itself is created, so an inline value may omit the key
        // only where its field's type is concrete.
        return type.IsAbstract
            ? throw new AssetException($"\"{ClassKey}\" must name a kind of {baseType.Name}.")
            : (DataAsset)StoredType.Of(type).Create();
    }

    private static DataAsset Fill(DataAsset asset, StoredValue value)
    {
        value.Fill(asset, ClassKey);
        asset.Check();
        // Runs last, so the hook sees a filled asset that passed its check, and only in the game's
        // own set.
        if (value.Scope.File is { RunsHooks: true })
            asset.RaiseLoaded();
        return asset;
    }
}
