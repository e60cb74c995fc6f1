using Corvid.Scripting;

namespace Corvid.Content;

/// <summary>
/// Compiles each script with the game's own parser and ships it as it is. A script that would not load stops the build
/// here, where its line can be named, instead of stopping the game at start.
/// </summary>
internal sealed class ScriptStep : ContentStep
{
    private const string Ending = ".lua";

    public override string[] Endings => [Ending];
    public override bool RunsInParallel => true;

    public override void Build(SourceFile source)
    {
        if (LuaSyntax.Check(source.Bytes) is { } error)
            source.Fault(error.Message, error.Line > 0 ? $"line {error.Line}" : null);
        else if (ContentFile.HasDestination(source.Path))
            source.Emit(Ending, source.Bytes);
    }
}
