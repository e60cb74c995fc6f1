using System.Linq;
using Microsoft.CodeAnalysis;

namespace Corvid.Generators.Tables;

/// <summary>The type of a column: a number, bool, string or cell record, inside some levels of list.</summary>
internal readonly struct CellType(string element, int depth)
{
    private static readonly SymbolDisplayFormat s_keywords = new(
        miscellaneousOptions: SymbolDisplayMiscellaneousOptions.UseSpecialTypes
    );

    /// <summary>Such as "List_List_int"; with "Read" it names the reader.</summary>
    public string Name => string.Concat(Enumerable.Repeat("List_", depth)) + element;

    public static CellType Of(ITypeSymbol type)
    {
        int depth = 0;
        for (; type is INamedTypeSymbol { Name: "List", TypeArguments.Length: 1 } list; depth++)
            type = list.TypeArguments[0];
        return new CellType(type.ToDisplayString(s_keywords), depth);
    }

    public string WriteExpression(string value) =>
        depth == 0
            ? $"RawFileWritter.Write(file, {value})"
            : $"RawFileWritter.WriteList(file, {value}, static (file, item{depth}) => {new CellType(element, depth - 1).WriteExpression($"item{depth}")})";
}
