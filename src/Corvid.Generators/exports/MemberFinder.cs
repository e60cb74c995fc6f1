using Microsoft.CodeAnalysis;

namespace Corvid.Generators;

/// <summary>Looks a listed name up: in the declaration itself, else in the type, its bases and its extension classes.</summary>
internal sealed class MemberFinder(
    Compilation compilation,
    INamedTypeSymbol declaration,
    INamedTypeSymbol type,
    INamedTypeSymbol[] extensions
)
{
    /// <summary>The script names that the declaration's own public methods stand for.</summary>
    public IEnumerable<string> HandWrittenNames =>
        declaration
            .GetMembers()
            .OfType<IMethodSymbol>()
            .Where(IsHandWritten)
            .Select(method =>
                method.Name.StartsWith("get_") || method.Name.StartsWith("set_")
                    ? method.Name.Substring(4)
                    : method.Name
            )
            .Distinct();

    public bool Has(string name) => Members(name).Any() || HandWrittenNames.Contains(name);

    public IMethodSymbol[] HandWritten(string name) =>
        [.. declaration.GetMembers(name).OfType<IMethodSymbol>().Where(IsHandWritten)];

    /// <summary>The nearest field, property, event or nested type of a name.</summary>
    public ISymbol? NonMethod(string name) =>
        Members(name).FirstOrDefault() is { } nearest and not IMethodSymbol ? nearest : null;

    public IEnumerable<IPropertySymbol> Indexers => Members(MemberEntry.Indexer).OfType<IPropertySymbol>();

    /// <summary>Every overload that a script could call.</summary>
    public IEnumerable<IMethodSymbol> Methods(string name)
    {
        if (HandWritten(name) is { Length: > 0 } own)
            return own;
        if (name == "New" && !type.IsAbstract && !type.IsStatic)
            return type.InstanceConstructors.Where(IsReachable);

        // An override or a hiding method comes first, and stands for those with the same parameters above it.
        return Members(name)
            .OfType<IMethodSymbol>()
            .Concat(
                extensions
                    .SelectMany(each => each.GetMembers(name))
                    .OfType<IMethodSymbol>()
                    .Where(IsReachable)
                    .Select(Reduce)
                    .OfType<IMethodSymbol>()
            )
            .Where(method => !method.TypeArguments.Any(argument => argument is ITypeParameterSymbol))
            .GroupBy(method =>
                string.Join(",", method.Parameters.Select(parameter => parameter.RefKind + parameter.Type.Code()))
            )
            .Select(same => same.First());
    }

    /// <summary>Whether a property has a setter that is as open as the property itself.</summary>
    public static bool IsWritable(IPropertySymbol property) =>
        property.SetMethod is { IsInitOnly: false } setter
        && setter.DeclaredAccessibility == property.DeclaredAccessibility;

    public static bool IsReadable(IPropertySymbol property) =>
        property.GetMethod?.DeclaredAccessibility == property.DeclaredAccessibility;

    private static bool IsHandWritten(IMethodSymbol method) =>
        method
            is { MethodKind: MethodKind.Ordinary, DeclaredAccessibility: Accessibility.Public, IsGenericMethod: false };

    private IMethodSymbol? Reduce(IMethodSymbol method) =>
        method.IsExtensionMethod ? method.ReduceExtensionMethod(type) : null;

    private IEnumerable<ISymbol> Members(string name) =>
        type.WithBases()
            .Concat(type.TypeKind == TypeKind.Interface ? type.AllInterfaces : [])
            .SelectMany(each => each.GetMembers(name))
            .Where(IsReachable);

    private bool IsReachable(ISymbol member) => compilation.IsSymbolAccessibleWithin(member, declaration);
}
