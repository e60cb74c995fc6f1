/*
 * Builds a type's name for error messages by recursion: element types, declaring types and type
 * arguments go back through the same method until a keyword or a type that is not nested ends the
 * descent.
 */
namespace Corvid.Scripting;

/// <summary>How types are named in messages to script authors.</summary>
public static class ScriptNames
{
    private static readonly Dictionary<Type, string> s_keywords = new()
    {
        [typeof(bool)] = "bool",
        [typeof(byte)] = "byte",
        [typeof(sbyte)] = "sbyte",
        [typeof(char)] = "char",
        [typeof(short)] = "short",
        [typeof(ushort)] = "ushort",
        [typeof(int)] = "int",
        [typeof(uint)] = "uint",
        [typeof(long)] = "long",
        [typeof(ulong)] = "ulong",
        [typeof(float)] = "float",
        [typeof(double)] = "double",
        [typeof(string)] = "string",
        [typeof(object)] = "object",
    };

    /// <summary>The full name as C# writes it, such as <c>System.Action&lt;int,string&gt;</c>.</summary>
    public static string Readable(Type type)
    {
        if (s_keywords.TryGetValue(type, out string? keyword))
            return keyword;
        if (type.GetElementType() is { } element)
            return Readable(element) + "[]";

        // A nested type's declaring type comes back as its open definition, so all arguments land
        // at the end: Dictionary<int,string>.Enumerator gives
        // System.Collections.Generic.Dictionary.Enumerator<int,string>.
        string? owner = type.DeclaringType is { } outer ? Readable(outer) : type.Namespace;
        string name = (owner is null ? "" : owner + ".") + type.Name.Split('`')[0];
        return type.IsConstructedGenericType
            ? $"{name}<{string.Join(",", type.GenericTypeArguments.Select(Readable))}>"
            : name;
    }
}
