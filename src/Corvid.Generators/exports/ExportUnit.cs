namespace Corvid.Generators;

/// <summary>All that comes of one export declaration. It holds only text, so an unchanged one is not written again.</summary>
/// <param name="CatalogEntry">The expression that lists it in the catalog; null when its type could not be resolved.</param>
/// <param name="Opener">For a class registered at its first use, the member of LuaBinder that registers it; else null.</param>
internal sealed record ExportUnit(
    ClassName Owner,
    string Source,
    string Module,
    string? CatalogEntry,
    string Annotations,
    EquatableList<Problem> Problems,
    string? Opener = null
);
