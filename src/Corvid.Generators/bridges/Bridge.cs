namespace Corvid.Generators;

/// <summary>A bridged delegate type with the source of its wrapper class and factory method.</summary>
internal sealed record Bridge(string Type, string Name, string Factory, string Source, string Annotation)
{
    /// <summary>The class that declares it; null only for a declaration that failed.</summary>
    public ClassName? Owner { get; init; }

    /// <summary>Where scripts find its constructor; null when it has none.</summary>
    public string? Module { get; init; }

    public int Step { get; init; }

    /// <summary>The script-side constructor, a member of <c>LuaBinder</c>; null when it has none.</summary>
    public string? Constructor { get; init; }

    public Problem? Problem { get; init; }
}
