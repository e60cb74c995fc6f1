/*
 * Runs ExportGenerator on small programs and checks what it reports, what it writes and what it
 * computes again. Compile joins the shared Types source with one attributed class, and Driver
 * makes a generator driver that records its steps. A driver is immutable: RunGenerators returns a
 * new one, and results must be read from that.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Corvid.Generators.Tests;

public sealed class ExportGeneratorTests
{
    /// <summary>
    /// The rows below lean on these details: Level has no setter, Hide is private, Find is generic,
    /// Move has an out parameter and Swap takes its value by ref.
    /// </summary>
    private const string Types = """
        using Corvid.Scripting;
        namespace Game;
        public class Unit { public int Level { get; } public bool Move(float x, out int steps) { steps = 0; return true; } private void Hide() { } public void Find<T>() { } }
        public class Hero : Unit;
        public delegate void Swap(ref int value);

        """;

    [Theory]
    [InlineData("[ScriptExport(typeof(Unit)), Members(\"Level Mvoe\")]", "'Game.Unit' has no member 'Mvoe'")]
    [InlineData("[ScriptExport(typeof(Unit)), Members(\"Hide\")]", "no member 'Hide'")]
    [InlineData("[ScriptExport(typeof(Unit)), Members(\"Find\")]", "no member 'Find'")]
    [InlineData("[ScriptExport(typeof(Unit)), Members(\"Move(int, int)\")]", "no member 'Move(int, int)'")]
    [InlineData("[ScriptExport(typeof(Unit)), Members(\"Level:set\")]", "no member 'Level'")]
    [InlineData("[ScriptExport(typeof(Unit)), Members(\"Level,Move\")]", "is not of the form")]
    [InlineData("[ScriptDelegate(typeof(Swap))]", "can be bridged")]
    public void AMistakenDeclarationFailsTheBuild(string attributes, string expected)
    {
        // Single demands exactly one report, so the valid "Level" beside "Mvoe" must not add
        // another.
        Diagnostic error = Assert.Single(
            Driver().RunGenerators(Compile(attributes + " static partial class Wrap;")).GetRunResult().Diagnostics
        );
        Assert.Equal(DiagnosticSeverity.Error, error.Severity);
        Assert.Contains(expected, error.GetMessage());
    }

    [Fact]
    public void AnnotationsDescribeTheMembers()
    {
        // Hero declares neither member, so both come from Unit. "level=Level" exports under
        // another name, and the out parameter of Move shows up twice: as a nil argument and as an
        // integer after the boolean result.
        Compilation compilation = Compile(
            "[ScriptExport(typeof(Hero), \"CS\"), Members(\"level=Level Move\")] static partial class Wrap;"
        );
        SyntaxTree annotations = Driver()
            .RunGenerators(compilation)
            .GetRunResult()
            .GeneratedTrees.Single(tree => tree.FilePath.EndsWith("Annotations.g.cs"));
        Assert.Contains(
            """
            ---@class Game.Hero : Game.Unit
            ---@field level integer
            ---@field Move fun(self: Game.Hero, x: number, steps: nil): boolean, integer
            CS.Hero = {}
            """,
            annotations.ToString()
        );
    }

    [Fact]
    public void AnUnrelatedEditWritesNothingAgain()
    {
        Compilation compilation = Compile(
            "[ScriptExport(typeof(Unit)), Members(\"Move\"), ScriptDelegate(typeof(System.Action))] static partial class Wrap;"
        );
        // The second run goes through the driver that the first returned, which holds the cached
        // results. A new driver would have nothing to compare with.
        GeneratorDriver driver = Driver()
            .RunGenerators(compilation)
            .RunGenerators(compilation.AddSyntaxTrees(CSharpSyntaxTree.ParseText("class Other;")));
        // Cached means that the inputs of an output step were unchanged and it did not run. The
        // steps are recorded only because Driver turns tracking on.
        Assert.All(
            driver
                .GetRunResult()
                .Results[0]
                .TrackedOutputSteps.SelectMany(output => output.Value)
                .SelectMany(step => step.Outputs),
            output => Assert.Equal(IncrementalStepRunReason.Cached, output.Reason)
        );
    }

    private static GeneratorDriver Driver() =>
        CSharpGeneratorDriver.Create(
            [new ExportGenerator().AsSourceGenerator()],
            driverOptions: new GeneratorDriverOptions(default, trackIncrementalGeneratorSteps: true)
        );

    /// <summary>
    /// References every assembly that the test host itself was started with, so the probe can
    /// resolve both the framework and Corvid.Scripting.
    /// </summary>
    private static CSharpCompilation Compile(string declaration) =>
        CSharpCompilation.Create(
            "Probe",
            [CSharpSyntaxTree.ParseText(Types + declaration)],
            ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
                .Split(Path.PathSeparator)
                .Select(path => MetadataReference.CreateFromFile(path)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary)
        );
}
