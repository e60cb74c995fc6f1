/*
 * Wires the generator's pipeline. Find locates the classes that carry an attribute and passes each
 * to UnitWriter or BridgeWriter, whose results then go two ways: every unit becomes a source of
 * its own, and all units and bridges together go to CatalogWriter with the assembly's name.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Corvid.Generators;

/// <summary>
/// Writes the registration unit of every <c>[ScriptExport]</c>, a wrapper for every bridged delegate type, and the
/// assembly's catalog of both.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class ExportGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        IncrementalValuesProvider<ExportUnit> units = Find(context, "ScriptExportAttribute", UnitWriter.Write);
        IncrementalValuesProvider<Bridge> bridges = Find(context, "ScriptDelegateAttribute", BridgeWriter.WriteDeclared)
            .SelectMany((each, _) => each);
        IncrementalValueProvider<string> assembly = context.CompilationProvider.Select(
            (compilation, _) => compilation.AssemblyName ?? ""
        );

        // This runs per unit, so a change to one export leaves the others' sources alone. A unit
        // whose type was not resolved still passes here, with its problem and an empty source.
        context.RegisterSourceOutput(units, (output, unit) =>
        {
            unit.Problems.ForEach(problem => output.ReportDiagnostic(problem.ToDiagnostic()));
            output.AddSource($"{unit.Owner.Full}.Export.g.cs", unit.Source);
        });
        // Collect joins everything, so a change in one unit or bridge writes the catalog again.
        context.RegisterSourceOutput(units.Collect().Combine(bridges.Collect()).Combine(assembly), (output, all) =>
            CatalogWriter.Write(output, all.Right, all.Left.Left, all.Left.Right)
        );
    }

    private static IncrementalValuesProvider<T> Find<T>(
        IncrementalGeneratorInitializationContext context,
        string attribute,
        Func<GeneratorAttributeSyntaxContext, T> read
    )
        where T : class =>
        context.SyntaxProvider.ForAttributeWithMetadataName(
            "Corvid.Scripting." + attribute,
            (node, _) => node is ClassDeclarationSyntax,
            (found, _) => read(found)
        );
}
