/*
 * Checks which folder is read for a given content folder: its 'installed' subfolder if it has one,
 * as 'out' does, and otherwise the given folder itself, even when it holds no package.
 */
namespace Corvid.Desktop.Tests;

public sealed class LaunchCommandTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("out/installed/builtin.ab", "out", "out/installed")]
    [InlineData("out/installed/builtin.ab", "out/installed", "out/installed")]
    [InlineData("own/builtin.ab", "own", "own")]
    [InlineData("empty/note.txt", "empty", "empty")]
    public void TheBuildersWholeOutputIsReadFromItsInstalledFolder(string file, string given, string read)
    {
        _folder.Write(file, "");

        Assert.Equal(_folder.PathOf(read), LaunchCommand.InstalledFolderOf(_folder.PathOf(given)));
    }
}
