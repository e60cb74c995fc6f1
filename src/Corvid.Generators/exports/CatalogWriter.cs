/*
 * Builds the assembly-wide sources from the units and bridges that ExportGenerator has collected:
 * the bridge wrappers, grouped by owning class, then the catalog class, then the editor
 * annotations. Write first settles one sorted list of units and one deduplicated list of bridges,
 * and the later outputs read these same lists, so they agree with each other. With neither units
 * nor bridges it adds nothing.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using static Corvid.Generators.CodeWriter;

namespace Corvid.Generators;

/// <summary>Gathers an assembly's exports and bridges into a catalog, such as <c>Corvid.Client.ClientExports.Catalog</c>, so that nobody keeps a list by hand.</summary>
internal static class CatalogWriter
{
    public static void Write(
        SourceProductionContext output,
        string assembly,
        ImmutableArray<ExportUnit> found,
        ImmutableArray<Bridge> declared
    )
    {
        if (found.IsEmpty && declared.IsEmpty)
            return;
        // Bridge problems are reported here, while those of the units are reported by
        // ExportGenerator.
        foreach (Problem problem in declared.Select(bridge => bridge.Problem).OfType<Problem>())
            output.ReportDiagnostic(problem.ToDiagnostic());

        // The class name is what follows the first dot, without its dots: "Corvid.Client" gives
        // ClientExports in the namespace Corvid.Client. A name with no dot is used whole, since
        // IndexOf returns -1 and the substring starts at 0.
        var catalog = new ClassName(
            assembly,
            assembly.Substring(assembly.IndexOf('.') + 1).Replace(".", "") + "Exports"
        );
        ExportUnit[] units =
        [
            .. found
                .Where(unit => unit.CatalogEntry is not null)
                .OrderBy(unit => unit.Owner.Full, StringComparer.Ordinal),
        ];
        // Each type keeps its first bridge only. The declared ones are put in front, so they win
        // over those that the units bring.
        Bridge[] bridges =
        [
            .. declared
                .Where(bridge => bridge.Problem is null)
                .Concat(units.SelectMany(unit => unit.Bridges))
                .GroupBy(bridge => bridge.Type)
                .Select(same => same.First()),
        ];

        // One source is added per owner because Roslyn refuses a repeated hint name. Bridges
        // without an owner go into the catalog class.
        foreach (IGrouping<ClassName, Bridge> owned in bridges.GroupBy(bridge => bridge.Owner ?? catalog))
            output.AddSource(
                $"{owned.Key.Full}.Bridges.g.cs",
                PartOf(owned.Key).Append(string.Concat(owned.Select(bridge => bridge.Source))).Close().ToString()
            );

        CodeWriter code = PartOf(catalog, "public static").Line("public static ScriptCatalog Catalog { get; } = new([");
        foreach (ExportUnit unit in units)
            code.Line($"    {unit.CatalogEntry},");
        code.Line("], [");
        foreach (Bridge bridge in bridges)
            code.Line(
                $"    global::Corvid.Scripting.ScriptCatalog.Bridge.Of<{bridge.Type}>({Quote(bridge.Module)}, {Quote(bridge.Name)}, {bridge.Step}, global::{(bridge.Owner ?? catalog).Full}.{bridge.Factory}, global::{(bridge.Owner ?? catalog).Full}.Check_{bridge.Factory}, global::{(bridge.Owner ?? catalog).Full}.Push_{bridge.Factory}),"
            );
        output.AddSource("Catalog.g.cs", code.Line("]);").Close().ToString());

        // A generator can only write C#, so the editor's file travels as a comment that the project's build unwraps.
        output.AddSource("Annotations.g.cs", $"/*{Annotations(units, bridges)}*/");
    }

    private static string Annotations(ExportUnit[] units, Bridge[] bridges)
    {
        Bridge[] constructors = [.. bridges.Where(bridge => bridge.Module is not null)];
        // Ordinal order puts "A" before "A.B", so a parent table is assigned before its child.
        IEnumerable<string> modules = units
            .Select(unit => unit.Module)
            .Concat(constructors.Select(bridge => bridge.Module ?? ""))
            .SelectMany(WithParents)
            .Distinct()
            .OrderBy(path => path, StringComparer.Ordinal);
        IEnumerable<string> sections = units
            .Select(unit => unit.Annotations)
            .Concat(
                constructors.Select(bridge =>
                    $"---@type {bridge.Annotation}\n{Symbols.Join(bridge.Module ?? "", bridge.Name)} = nil\n"
                )
            );
        return $"---@meta\n\n{string.Concat(modules.Select(path => path + " = {}\n"))}\n{string.Join("\n", sections)}";
    }

    private static IEnumerable<string> WithParents(string path)
    {
        // "A.B.C" yields itself, "A.B" and "A". Without a dot left, LastIndexOf gives -1, Max
        // makes it 0 and the empty path ends the loop.
        for (; path.Length > 0; path = path.Substring(0, Math.Max(0, path.LastIndexOf('.'))))
            yield return path;
    }
}
