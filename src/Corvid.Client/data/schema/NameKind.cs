namespace ConfigData;

/// <summary>What the cells of a <see cref="NamesAttribute"/> column name.</summary>
public enum NameKind
{
    /// <summary>A package, such as "actors/wolf.ab".</summary>
    Package,

    /// <summary>An asset of the package that the attribute gives, by its name in that package.</summary>
    Asset,

    /// <summary>A row of the table that the attribute gives, by its key.</summary>
    Row,

    /// <summary>A map, by the number of its folder under "scenemap".</summary>
    Map,
}
