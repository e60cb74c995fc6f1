/*
 * Feeds one compiler with the ".protocol" source and then the ".messages" files, compiles once and
 * emits the written bytes. Structures are numbered as they are added, so those of the ".protocol"
 * source get the lowest ids and the order of the files affects the output.
 */
using ConfigData;

namespace Corvid.Content;

/// <summary>Builds "NAME.protocol", with every ".messages" file in and below its folder, into "config/protocol/NAME.bytes".</summary>
internal sealed class ProtocolStep : ContentStep
{
    public override string[] Endings => [".protocol"];
    public override bool RunsInParallel => true;

    public override void Build(SourceFile source)
    {
        var compiler = new ProtocolCompiler((place, fault) => source.Fault(fault, place));
        compiler.Add(Path.GetFileName(source.Path), source.Text);
        foreach (string path in source.List(".").Where(path => path.EndsWith(".messages")))
            compiler.Add(Path.GetFileName(path), Utf8Text.Decode(source.Read(path)));

        var file = new RawFile();
        file.StartWrite(1024);
        compiler.Compile().Write(file);
        source.EmitAt($"/packages/config.ab/protocol/{source.Name}.bytes", file.Content.ToArray());
    }
}
