/*
 * Compiles a method of one expression over two GameObjects and checks whether LivenessAnalyzer
 * reports it as CV0001, the error for null tests that miss destroyed objects.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Corvid.Generators.Tests;

public class LivenessAnalyzerTests
{
    [Theory]
    [InlineData("a?.Name", true)]
    [InlineData("a ?? b", true)]
    [InlineData("a ??= b", true)]
    [InlineData("a == null", true)]
    [InlineData("null != a", true)]
    [InlineData("a.OrNull()?.Name", false)]
    [InlineData("a.GetComponent<Transform>()?.Name ?? \"\"", false)]
    [InlineData("a == b || a is null", false)]
    public async Task OnlyTestsThatMissDestroyedObjectsAreRejected(string expression, bool isRejected)
    {
        var compilation = CSharpCompilation.Create(
            "Probe",
            [
                CSharpSyntaxTree.ParseText(
                    $"using CorvidEngine; class C {{ object M(GameObject a, GameObject b) => {expression}; }}"
                ),
            ],
            ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
                .Split(Path.PathSeparator)
                .Select(path => MetadataReference.CreateFromFile(path)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary)
        );

        // This includes the compiler's own diagnostics, so a probe that does not compile fails the
        // test instead of passing as accepted.
        var found = await compilation.WithAnalyzers([new LivenessAnalyzer()]).GetAllDiagnosticsAsync();
        // Whole lists are compared: a rejected expression gives exactly one error, an accepted one
        // none. Warnings are left out.
        Assert.Equal(
            isRejected ? ["CV0001"] : [],
            found.Where(each => each.Severity == DiagnosticSeverity.Error).Select(each => each.Id)
        );
    }
}
