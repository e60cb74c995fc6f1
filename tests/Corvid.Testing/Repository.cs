namespace Corvid.Testing;

/// <summary>Finds files of the checkout that the running tests were built from.</summary>
public static class Repository
{
    // Programs run from artifacts/bin/PROJECT/CONFIGURATION.
    public static string Root { get; } = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));

    public static string PathOf(string relative) => Path.Combine(Root, relative);
}
