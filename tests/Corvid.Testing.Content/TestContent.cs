using Corvid.Content;

namespace Corvid.Testing;

/// <summary>Builds content inside the running test, journey or benchmark. Any fault in the content throws.</summary>
public static class TestContent
{
    /// <summary>Brings artifacts/sample up to date. Several processes may ask at once.</summary>
    public static BuildResult Sample() =>
        ContentBuilder.Build(Repository.PathOf("sample/content"), Repository.PathOf("artifacts/sample")).OrThrow();

    /// <summary>
    /// Builds a folder of sources, given from the top of the checkout, into a temporary one. The sources may be a part of a
    /// game, whose tables name what the test brings in some other way.
    /// </summary>
    public static BuildResult Fixture(string sourceFolder, TempFolder into) =>
        ContentBuilder.Build(Repository.PathOf(sourceFolder), into.PathOf("built"), partial: true).OrThrow();

    /// <summary>Writes sources into a temporary folder and builds them there.</summary>
    public static BuildResult Fixture(TempFolder into, params (string Path, string Text)[] sources)
    {
        foreach ((string path, string text) in sources)
            into.Write($"sources/{path}", text);
        return Fixture(into.PathOf("sources"), into);
    }
}
