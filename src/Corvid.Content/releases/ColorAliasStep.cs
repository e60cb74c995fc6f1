using CorvidEngine;
using Framework;

namespace Corvid.Content;

/// <summary>Turns a ".colors.json", which holds colours by their names, into the file that the client reads.</summary>
internal sealed class ColorAliasStep : ContentStep
{
    public override string[] Endings => [".colors.json"];

    public override void Build(SourceFile source) =>
        source.Emit(
            ".bytes",
            ColorSettings.Encode([
                .. source.Json.Members().Select(member => KeyValuePair.Create(member.Key, member.As(Color.White))),
            ])
        );
}
