using Microsoft.CodeAnalysis;

namespace Corvid.Generators;

/// <summary>Writes the wrapper that lets a script function stand in for a delegate of one type.</summary>
internal static class BridgeWriter
{
    public static EquatableList<Bridge> WriteDeclared(GeneratorAttributeSyntaxContext context) =>
        [.. context.Attributes.Select(attribute => WriteDeclared(attribute, ClassName.Of(context.TargetSymbol)))];

    /// <summary>Null for a type that is no delegate, or whose arguments cannot be handed to a script.</summary>
    private static Bridge? Write(ITypeSymbol? candidate)
    {
        if (candidate is not INamedTypeSymbol { DelegateInvokeMethod: { } invoke, IsUnboundGenericType: false } type)
            return null;
        if (
            invoke.ReturnType.IsRefLikeType
            || invoke.Parameters.Any(parameter => parameter.RefKind != RefKind.None || parameter.Type.IsRefLikeType)
        )
            return null;

        string factory = type.FlatName();
        string wrapper = factory + "_Event";
        var code = new CodeWriter(1);
        code.Open($"internal static {type.Code()} {factory}(LuaFunction function, LuaTable self, bool withSelf)")
            .Line($"if (function is not {{ IsLive: true }}) return {wrapper}.Idle;")
            .Line(
                $"return withSelf ? new {type.Code()}(new {wrapper}(function, self).CallWithSelf) : new {type.Code()}(new {wrapper}(function).Call);"
            )
            .Close();
        code.Line(
            $"internal static bool Check_{factory}(LuaStack stack, int index) => LuaDelegates.IsCallback<{type.Code()}>(stack, index);"
        );
        code.Line(
            $"internal static void Push_{factory}(LuaStack stack, {type.Code()} callback) => LuaDelegates.Push(stack, callback);"
        );

        code.Open(
            $"internal sealed class {wrapper}(LuaFunction function, LuaTable self) : LuaDelegate(function, self)"
        );
        code.Line($"public {wrapper}(LuaFunction function) : this(function, null) {{ }}");
        code.Line(
            $"public static readonly {type.Code()} Idle = static delegate {{ {(invoke.ReturnsVoid ? "" : "return default; ")}}};"
        );
        WriteCall(code, invoke, "");
        WriteCall(code, invoke, "WithSelf");
        code.Close();
        return new Bridge(
            type.Code(),
            type.ScriptName(),
            factory,
            code.ToString(),
            AnnotationWriter.ConstructorOf(type)
        );
    }

    private static Bridge WriteDeclared(AttributeData attribute, ClassName owner)
    {
        if (attribute.ConstructorArguments.FirstOrDefault().Value is INamedTypeSymbol type && Write(type) is { } bridge)
            return bridge with
            {
                Owner = owner,
                Module = attribute.Named("Module")?.Value as string ?? type.ScriptModule(),
                Name = attribute.Named("Name")?.Value as string ?? bridge.Name,
                Step = attribute.Step(),
                Constructor =
                    $"    public static int {bridge.Factory}(LuaStack stack) => LuaDelegates.Construct<{bridge.Type}>(stack);\n",
            };
        return new Bridge("", "", "", "", "")
        {
            Problem = Problem.At(attribute, "Only a delegate type without ref, out or span parameters can be bridged"),
        };
    }

    private static void WriteCall(CodeWriter code, IMethodSymbol invoke, string suffix)
    {
        string parameters = string.Join(
            ", ",
            invoke.Parameters.Select(parameter => $"{parameter.Type.Code()} a{parameter.Ordinal}")
        );
        string run =
            $"call{string.Concat(invoke.Parameters.Select(parameter => $".Push(a{parameter.Ordinal})"))}.Run()";
        string result = invoke.ReturnType.Code();
        code.Open($"public {result} Call{suffix}({parameters})");
        if (IsTypedObject(invoke.ReturnType))
        {
            // The cast to the declared class follows the end of the call, so that an object of another class raises
            // its error with the stack as it was before the call.
            code.Line("object result;")
                .Line($"using (LuaCall call = Begin{suffix}())")
                .Line($"    result = {run}.ObjectResult<{result}>();")
                .Line($"return ({result})result;");
        }
        else
        {
            code.Line($"using LuaCall call = Begin{suffix}();")
                .Line(invoke.ReturnsVoid ? run + ";" : $"return {run}.Result<{result}>();");
        }
        code.Close();
    }

    // A result of a class or an interface of the program's, rather than a text, any value, an array or a callback.
    private static bool IsTypedObject(ITypeSymbol type) =>
        type is { IsReferenceType: true, TypeKind: TypeKind.Class or TypeKind.Interface }
        && type.SpecialType is not (SpecialType.System_String or SpecialType.System_Object);
}
