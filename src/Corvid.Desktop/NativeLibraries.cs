using System.Runtime.InteropServices;

namespace Corvid.Desktop;

/// <summary>The system libraries that the game loads late, checked at start so that a missing one is reported before anything runs.</summary>
internal static class NativeLibraries
{
    // The script machine, and the drawing library of text and pictures, which needs the font configuration library.
    private static readonly string[] Required = ["libluajit-5.1.so.2", "libfontconfig.so.1"];

    /// <summary>Throws a <see cref="LaunchException"/> that names every library that cannot be opened.</summary>
    public static void Require() => Require(Required);

    public static void Require(IEnumerable<string> names)
    {
        string[] missing = [.. names.Where(name => !CanOpen(name))];
        if (missing.Length > 0)
            throw new LaunchException(
                $"The system library {string.Join(", ", missing)} is missing; start through ./run, which installs it."
            );
    }

    private static bool CanOpen(string name)
    {
        if (!NativeLibrary.TryLoad(name, out nint handle))
            return false;

        NativeLibrary.Free(handle);
        return true;
    }
}
