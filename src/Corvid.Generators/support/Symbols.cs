using Microsoft.CodeAnalysis;

namespace Corvid.Generators;

/// <summary>The spellings of types in generated code and in scripts.</summary>
internal static class Symbols
{
    /// <summary>The type as C# source.</summary>
    public static string Code(this ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    public static string FullName(this ITypeSymbol type) => type.Code().Replace("global::", "");

    /// <summary>The simple name, and for a generic instance the full names of its arguments: <c>Singleton_Framework_GameInterface</c>.</summary>
    public static string ScriptName(this INamedTypeSymbol type) =>
        string.Join("_", type.TypeArguments.Select(FlatName).Prepend(type.Name));

    /// <summary>The namespace and enclosing types, joined by dots.</summary>
    public static string ScriptModule(this INamedTypeSymbol type) =>
        type.ContainingType is { } outer
            ? Join(outer.ScriptModule(), outer.ScriptName())
            : ClassName.Of(type).Namespace;

    /// <summary>The full name as one identifier.</summary>
    public static string FlatName(this ITypeSymbol type) =>
        type switch
        {
            IArrayTypeSymbol array => array.ElementType.FlatName() + "s",
            INamedTypeSymbol named when named.Code().Contains("::") || named.IsGenericType => Join(
                    named.ScriptModule(),
                    named.ScriptName()
                )
                .Replace('.', '_'),
            _ => type.Code(),
        };

    public static string Join(string module, string name) =>
        module.Length == 0 || name.Length == 0 ? module + name : $"{module}.{name}";

    public static bool IsNumber(this ITypeSymbol type) =>
        type.SpecialType is >= SpecialType.System_Char and <= SpecialType.System_Double;

    public static bool IsSpan(this ITypeSymbol type) =>
        type is INamedTypeSymbol { Name: "Span" or "ReadOnlySpan", Arity: 1, IsRefLikeType: true };

    /// <summary>The element type of an array or of a collection with one type argument.</summary>
    public static ITypeSymbol Element(this ITypeSymbol type) =>
        type is IArrayTypeSymbol array ? array.ElementType : ((INamedTypeSymbol)type).TypeArguments[0];

    public static IEnumerable<INamedTypeSymbol> WithBases(this INamedTypeSymbol type)
    {
        for (INamedTypeSymbol? each = type; each is not null; each = each.BaseType)
            yield return each;
    }

    public static TypedConstant? Named(this AttributeData attribute, string name) =>
        attribute
            .NamedArguments.Where(argument => argument.Key == name)
            .Select(argument => (TypedConstant?)argument.Value)
            .FirstOrDefault();

    /// <summary>The start-up step that an export or a bridge names, or the last one.</summary>
    public static int Step(this AttributeData attribute) => attribute.Named("Step")?.Value as int? ?? 2;
}
