/*
 * Turns a type's public fields into generated code that reads, fills and writes them, and into a
 * digest of their layout. Columns is computed once, at construction, and the reading code, the
 * writing code and the digest all walk it in the same order, so that fields are read back in the
 * sequence in which they were written.
 */
using System.Collections.Generic;
using System.Linq;
using System.Security.Cryptography;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Corvid.Generators.Tables;

/// <summary>The columns of a row class or cell record: its public fields in order, those of its bases first.</summary>
internal sealed class RecordLayout(INamedTypeSymbol type)
{
    public string Name => type.Name;

    public IFieldSymbol[] Columns { get; } = [.. ColumnsOf(type)];

    /// <summary>Changes with the name, type or order of any column, those of cell records included.</summary>
    public string Digest
    {
        get
        {
            using var md5 = MD5.Create();
            return string.Concat(
                md5.ComputeHash(Encoding.UTF8.GetBytes(Describe())).Select(value => value.ToString("x2"))
            );
        }
    }

    /// <summary>
    /// An int field `Id` gives `this.@Id = RawFileReader.intRead(file);`, where the `@` keeps a
    /// field named like a keyword valid.
    /// </summary>
    public string Reads => ForEachColumn((name, cell) => $"this.@{name} = RawFileReader.{cell.Name}Read(file);");

    /// <summary>The members of <c>ICellRecord</c>.</summary>
    public string WriterMembers =>
        $$"""
                void ICellRecord.Fill(ICellSource cells)
                {
                    {{ForEachColumn((name, _) => $"cells.Take(\"{name}\", ref this.@{name});")}}
                }

                void ICellRecord.Write(RawFile file)
                {
                    {{ForEachColumn((name, cell) => cell.WriteExpression($"this.@{name}") + ";")}}
                }
            """;

    private static IEnumerable<IFieldSymbol> ColumnsOf(INamedTypeSymbol? type) =>
        type is null ? [] : ColumnsOf(type.BaseType).Concat(type.GetMembers().OfType<IFieldSymbol>().Where(IsColumn));

    private static bool IsColumn(IFieldSymbol field) =>
        field is { DeclaredAccessibility: Accessibility.Public, IsStatic: false }
        && !field.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == "NotColumnAttribute");

    /// <summary>
    /// The list case must come first, since a list is also a named type without a special type. A
    /// `List&lt;int&gt;` gives `[Int32]`, and a cell record with two floats gives
    /// `(X:Single,Y:Single)`.
    /// </summary>
    private static string Describe(ITypeSymbol cell) =>
        cell switch
        {
            INamedTypeSymbol { TypeArguments.Length: 1 } list => $"[{Describe(list.TypeArguments[0])}]",
            INamedTypeSymbol { SpecialType: SpecialType.None } record => $"({new RecordLayout(record).Describe()})",
            _ => cell.Name,
        };

    private string Describe() => string.Join(",", Columns.Select(column => $"{column.Name}:{Describe(column.Type)}"));

    /// <summary>
    /// The separator's eight spaces match the indent of the placeholders in WriterMembers, so that
    /// later lines align with the first.
    /// </summary>
    private string ForEachColumn(System.Func<string, CellType, string> line) =>
        string.Join("\n        ", Columns.Select(column => line(column.Name, CellType.Of(column.Type))));
}
