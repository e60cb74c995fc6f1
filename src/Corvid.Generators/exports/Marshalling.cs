using Microsoft.CodeAnalysis;

namespace Corvid.Generators;

/// <summary>The code that takes a value of a type off the stack or puts one on it.</summary>
internal static class Marshalling
{
    public static string Read(ITypeSymbol type, int position) =>
        type.SpecialType switch
        {
            SpecialType.System_Boolean => $"stack.CheckBoolean({position})",
            SpecialType.System_Int32 => $"stack.CheckInt32({position})",
            SpecialType.System_Int64 => $"stack.CheckInt64({position})",
            SpecialType.System_Single => $"(float)stack.CheckNumber({position})",
            SpecialType.System_Double => $"stack.CheckNumber({position})",
            SpecialType.System_String => $"stack.CheckString({position})",
            _ => $"stack.Check<{Carrier(type)}>({position})",
        };

    public static string Test(ITypeSymbol type, int position) => $"stack.Is<{Carrier(type)}>({position})";

    public static string Push(ITypeSymbol type, string value) =>
        type.SpecialType == SpecialType.System_Single ? $"stack.Push((double){value});"
        : type.IsSpan() ? $"stack.Push({value}.{(IsText(type) ? "ToString" : "ToArray")}());"
        : $"stack.Push({value});";

    /// <summary>The type in which a value crosses: a span's is a string or an array.</summary>
    public static string Carrier(ITypeSymbol type) =>
        !type.IsSpan() ? type.Code()
        : IsText(type) ? "string"
        : type.Element().Code() + "[]";

    public static bool CanCross(ITypeSymbol type) =>
        type.IsSpan() || !(type.IsRefLikeType || type.TypeKind is TypeKind.Pointer or TypeKind.FunctionPointer);

    private static bool IsText(ITypeSymbol span) => span.Element().SpecialType == SpecialType.System_Char;
}
