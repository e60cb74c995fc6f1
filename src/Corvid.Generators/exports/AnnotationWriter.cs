using System.Text;
using Microsoft.CodeAnalysis;

namespace Corvid.Generators;

/// <summary>Describes one exported type in the comment language of Lua editors. Classes go by their full C# names.</summary>
internal sealed class AnnotationWriter
{
    private readonly StringBuilder _fields = new();

    public static string TypeOf(ITypeSymbol type) =>
        type.SpecialType switch
        {
            SpecialType.System_Boolean => "boolean",
            SpecialType.System_String => "string",
            SpecialType.System_Object => "any",
            SpecialType.System_Int64 => "int64",
            SpecialType.System_UInt64 => "uint64",
            SpecialType.System_Single or SpecialType.System_Double => "number",
            _ when type.IsNumber() => "integer",
            _ => type switch
            {
                _ when type is IArrayTypeSymbol || type.IsSpan() => TypeOf(type.Element()) + "[]",
                { Name: "Nullable", IsValueType: true } => TypeOf(type.Element()) + "?",
                { Name: "LuaTable" } => "table",
                { Name: "LuaFunction" } => "function",
                INamedTypeSymbol { DelegateInvokeMethod: { } invoke } =>
                    $"({Signature(invoke.Parameters.Select(Parameter), invoke.ReturnsVoid ? [] : [invoke.ReturnType])})",
                INamedTypeSymbol named => Symbols.Join(named.ScriptModule(), named.ScriptName()),
                _ => "any",
            },
        };

    public static string ConstructorOf(ITypeSymbol callback) => $"fun(callback: {TypeOf(callback)}, self?: table): any";

    public void Field(string name, string type)
    {
        if (!name.StartsWith("."))
            _fields.Append($"---@field {name} {type}\n");
    }

    public void Variable(string name, ITypeSymbol type) => Field(name, TypeOf(type));

    public void Function(string name, CallForm form)
    {
        IEnumerable<string> parameters = form.Parameters.Select(Parameter);
        Field(
            name,
            Signature(form.Self is null ? parameters : parameters.Prepend($"self: {TypeOf(form.Self)}"), form.Results)
        );
    }

    public string Finish(INamedTypeSymbol type, bool isLibrary, string path)
    {
        string parent =
            !isLibrary && type is { IsValueType: false, BaseType: { SpecialType: SpecialType.None } baseType }
                ? " : " + TypeOf(baseType)
                : "";
        return $"---@class {TypeOf(type)}{parent}\n{_fields}{(path.Length == 0 ? "_G" : path)} = {{}}\n";
    }

    private static string Parameter(IParameterSymbol parameter) =>
        parameter.IsParams
            ? $"...: {TypeOf(parameter.Type.Element())}"
            : $"{parameter.Name}: {(parameter.RefKind == RefKind.Out ? "nil" : TypeOf(parameter.Type))}";

    private static string Signature(IEnumerable<string> parameters, IEnumerable<ITypeSymbol> results) =>
        $"fun({string.Join(", ", parameters)}): {string.Join(", ", results.Select(TypeOf))}".TrimEnd(' ', ':');
}
