/*
 * Checks that BuiltCopies.Check accepts an assembly beside a test program while it equals the one
 * in its project's obj folder, and throws once they differ, using real assemblies copied into a
 * temporary artifacts tree.
 */
namespace CorvidEngine.Tests;

public sealed class BuiltCopiesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void OnlyACopyThatIsNotWhatItsProjectLastCompiledIsRefusedAndByName()
    {
        string program = Folder("bin/Corvid.Some.Tests/release");
        string engine = typeof(Engine).Assembly.Location;
        File.Copy(engine, Path.Combine(program, "Corvid.Engine.dll"));
        File.Copy(engine, Path.Combine(Folder("obj/Corvid.Engine/release"), "Corvid.Engine.dll"));
        BuiltCopies.Check(program);

        // The copy is another build than the one its project holds now.
        File.Copy(typeof(BuiltCopies).Assembly.Location, Path.Combine(program, "Corvid.Testing.dll"));
        // The obj file named Corvid.Testing.dll gets the engine's bytes, so this pair differs
        // while the engine pair still matches and must stay out of the message.
        File.Copy(engine, Path.Combine(Folder("obj/Corvid.Testing/release"), "Corvid.Testing.dll"));
        string refusal = Assert.Throws<InvalidOperationException>(() => BuiltCopies.Check(program)).Message;
        Assert.Contains("Corvid.Testing.dll", refusal);
        Assert.DoesNotContain("Corvid.Engine.dll", refusal);
    }

    private string Folder(string relative) =>
        Directory.CreateDirectory(_folder.PathOf($"artifacts/{relative}")).FullName;
}
