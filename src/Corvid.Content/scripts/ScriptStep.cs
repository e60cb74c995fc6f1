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

    public override void Build(SourceFile source)
    {
        if (LuaSyntax.Check(source.Bytes) is not { } error)
        {
            if (ContentFile.HasDestination(source.Path))
                source.Emit(Ending, source.Bytes);
            return;
        }

        // A missing "end" or ")" is noticed only where the text can no longer fit, often many lines on or at the end of
        // the file, so the block that the parser could not close is the place to look, and is named first.
        if (Unclosed().Match(error.Message) is { Success: true } unclosed)
        {
            source.Fault(
                $"'{unclosed.Groups[1].Value}' is not closed; at line {error.Line}: {error.Message}",
                $"line {unclosed.Groups[2].Value}"
            );
        }
        else
            source.Fault(error.Message, error.Line > 0 ? $"line {error.Line}" : null);
    }
}
