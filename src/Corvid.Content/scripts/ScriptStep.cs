using System.Text.RegularExpressions;
using Corvid.Scripting;

namespace Corvid.Content;

/// <summary>
/// Compiles each script with the game's own parser and ships it as it is. A script that would not load stops the build
/// here, where its line can be named, instead of stopping the game at start.
/// </summary>
internal sealed partial class ScriptStep : ContentStep
{
    private const string Ending = ".lua";

    public override string[] Endings => [Ending];
    public override bool RunsInParallel => true;

    // The parser's words for a block that is still open where it stopped: "(to close 'function' at line 3)".
    [GeneratedRegex(@"\(to close '([^']+)' at line (\d+)\)")]
    private static partial Regex Unclosed();

    // A closing bracket that the parser did not expect, as when the "end" of a function inside a call is missing.
    [GeneratedRegex(@"near '[)}\]]'$")]
    private static partial Regex NearClosingBracket();

    public override void Build(SourceFile source)
    {
        if (LuaSyntax.Check(source.Bytes) is not { } error)
        {
            if (ContentFile.HasDestination(source.Path))
                source.Emit(Ending, source.Bytes);
            return;
        }

        // A missing "end" or ")" is noticed only where the text can no longer fit, often further on or at the end of the
        // file, so the block that was left open is the place to look, and is named first.
        if (OpenBlock(source.Bytes, error) is ({ } block, { } line))
            source.Fault($"'{block}' is not closed; at line {error.Line}: {error.Message}", $"line {line}");
        else
            source.Fault(error.Message, error.Line > 0 ? $"line {error.Line}" : null);
    }

    /// <summary>The block that the parser names as open, or else the innermost one open where a stray bracket stands.</summary>
    private static (string?, string?) OpenBlock(byte[] script, LuaSyntaxError error)
    {
        if (Unclosed().Match(error.Message) is { Success: true } named)
            return (named.Groups[1].Value, named.Groups[2].Value);
        if (error.Line <= 1 || !NearClosingBracket().IsMatch(error.Message))
            return (null, null);

        // The text before the bracket's line ends inside that block, so the parser names it there.
        if (LuaSyntax.Check(script.AsSpan(0, StartOfLine(script, error.Line))) is { } before)
        {
            if (Unclosed().Match(before.Message) is { Success: true } open && before.Message.EndsWith("near '<eof>'"))
                return (open.Groups[1].Value, open.Groups[2].Value);
        }
        return (null, null);
    }

    // Lines end as the parser counts them: at "\n", "\r", "\r\n" or "\n\r".
    private static int StartOfLine(byte[] script, int line)
    {
        int at = 0;
        for (int current = 1; current < line && at < script.Length; current++)
        {
            while (at < script.Length && script[at] is not ((byte)'\n' or (byte)'\r'))
                at++;
            if (at + 1 < script.Length && script[at + 1] is (byte)'\n' or (byte)'\r' && script[at + 1] != script[at])
                at++;
            at++;
        }
        return Math.Min(at, script.Length);
    }
}
