using Microsoft.CodeAnalysis;

namespace Corvid.Generators;

/// <summary>Names a top-level class that generated code adds to.</summary>
internal sealed record ClassName(string Namespace, string Name)
{
    public string Full => Namespace.Length == 0 ? Name : $"{Namespace}.{Name}";

    public static ClassName Of(ISymbol type) =>
        new(type.ContainingNamespace.IsGlobalNamespace ? "" : type.ContainingNamespace.ToDisplayString(), type.Name);
}
