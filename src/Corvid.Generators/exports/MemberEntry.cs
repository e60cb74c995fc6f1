/*
 * Parses the member lists that UnitWriter reads from attributes. Words splits a text into words,
 * Parse turns each into an entry or null, and Selects later narrows a method's overloads to the
 * one named.
 */
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;

namespace Corvid.Generators;

/// <summary>One word of a member list: <c>[scriptName=]Name[(types)][:get|:set]</c>.</summary>
internal sealed record MemberEntry(string ScriptName, string Name, string? Signature = null, string? Access = null)
{
    public const string Indexer = "this[]";

    /// <summary>
    /// A parenthesised part may hold spaces, so "Add(int, string)" stays one word.
    /// </summary>
    private static readonly Regex s_word = new(@"(?:[^\s(]|\([^)]*\)?)+");
    private static readonly Regex s_parts = new(@"^(?:([\w.]+)=)?(this\[\]|\w+)(?:\((.*)\))?(?::(get|set))?$");
    private static readonly SymbolDisplayFormat s_shortType = SymbolDisplayFormat.MinimallyQualifiedFormat;

    public bool AllowsGet => Access != "set";

    public bool AllowsSet => Access != "get";

    public static IEnumerable<string> Words(string list) =>
        s_word.Matches(list).Cast<Match>().Select(word => word.Value);

    public static MemberEntry? Parse(string word)
    {
        Match match = s_parts.Match(word);
        // "pos=Position:get" gives the script name pos, the name Position and the access get.
        // "Add()" has an empty signature, which selects only the overload without parameters,
        // while "Add" has null and selects them all.
        return Part(2) is { } name ? new MemberEntry(Part(1) ?? name, name, Part(3), Part(4)) : null;

        string? Part(int group) => match.Groups[group].Success ? match.Groups[group].Value : null;
    }

    /// <summary>Whether a method is the overload that this names, or this names none in particular.</summary>
    public bool Selects(IMethodSymbol method) =>
        Signature is null
        || Bare(Signature)
            == Bare(
                string.Join(",", method.Parameters.Select(parameter => parameter.Type.ToDisplayString(s_shortType)))
            );

    private static string Bare(string types) => types.Replace(" ", "").Replace("?", "");
}
