using Microsoft.CodeAnalysis;

namespace Corvid.Generators;

/// <summary>One way to call a script function: a method with a certain number of its parameters given.</summary>
/// <param name="Self">The type of argument 1 when that is the object, else null.</param>
/// <param name="Call">Spells the call, given the object and the argument list.</param>
internal sealed record CallForm(
    ITypeSymbol? Self,
    IParameterSymbol[] Parameters,
    ITypeSymbol? Result,
    Func<string, string[], string> Call
)
{
    public bool TakesRest => Parameters.Length > 0 && Parameters[Parameters.Length - 1].IsParams;

    /// <summary>The stack position of the first parameter.</summary>
    public int First => Self is null ? 1 : 2;

    /// <summary>The number of arguments; with a parameter array, the least.</summary>
    public int Count => First - 1 + Parameters.Length - (TakesRest ? 1 : 0);

    public IEnumerable<ITypeSymbol> Results =>
        Parameters.Where(IsOutput).Select(parameter => parameter.Type).Prepend(Result).OfType<ITypeSymbol>();

    /// <summary>Forms that accept less come first, so that they get their chance.</summary>
    public int Looseness =>
        Parameters.Sum(parameter =>
            parameter.IsParams
                ? 10_000
                : parameter.Type.SpecialType switch
                {
                    SpecialType.System_Object => 100,
                    SpecialType.System_Int64 or SpecialType.System_UInt64 => 2,
                    SpecialType.System_Single or SpecialType.System_Double => 1,
                    _ => 0,
                }
        );

    public static bool IsOutput(IParameterSymbol parameter) => parameter.RefKind is RefKind.Out or RefKind.Ref;

    /// <summary>A method's forms: one with all its parameters, and one for each optional parameter left out.</summary>
    public static IEnumerable<CallForm> Of(IMethodSymbol method, INamedTypeSymbol exported)
    {
        bool isConstructor = method.MethodKind == MethodKind.Constructor;
        ITypeSymbol? result =
            isConstructor ? exported
            : method.ReturnsVoid ? null
            : method.ReturnType;
        if (!method.Parameters.Select(parameter => parameter.Type).Append(method.ReturnType).All(Marshalling.CanCross))
            yield break;

        for (
            int count = method.Parameters.Count(parameter => !parameter.IsOptional && !parameter.IsParams);
            count <= method.Parameters.Length;
            count++
        )
        {
            bool stopsBeforeRest = count == method.Parameters.Length - 1 && method.Parameters[count].IsParams;
            if (!stopsBeforeRest)
                yield return new CallForm(
                    isConstructor || method.IsStatic ? null : exported,
                    [.. method.Parameters.Take(count)],
                    result,
                    Spell
                );
        }

        string Spell(string self, string[] arguments) =>
            isConstructor ? $"new {exported.Code()}({string.Join(", ", arguments)})"
            : method.ReducedFrom is not null
                ? $"{method.ContainingType.Code()}.@{method.Name}({string.Join(", ", arguments.Prepend(self))})"
            : $"{(method.IsStatic ? method.ContainingType.Code() : self)}.@{method.Name}({string.Join(", ", arguments)})";
    }

    public static CallForm Getter(IPropertySymbol indexer, INamedTypeSymbol exported) =>
        new(exported, [.. indexer.Parameters], indexer.Type, (self, keys) => $"{self}[{string.Join(", ", keys)}]");

    public static CallForm Setter(IMethodSymbol setter, INamedTypeSymbol exported) =>
        new(exported, [.. setter.Parameters], null, (self, all) =>
            $"{self}[{string.Join(", ", all.Take(all.Length - 1))}] = {all.Last()}"
        );
}
