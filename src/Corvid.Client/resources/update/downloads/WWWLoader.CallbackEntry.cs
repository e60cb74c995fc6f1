namespace UpdateSystem;

public sealed partial class WWWLoader
{
    /// <summary>One caller waiting for a file, with a tag of its own that the loader does not read.</summary>
    public readonly record struct WWWLoaderCallbackEntry(string? customID, FinishCallback callback);
}
