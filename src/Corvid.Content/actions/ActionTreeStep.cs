namespace Corvid.Content;

/// <summary>Turns an action tree with named nodes and parameters into the binary file that the client runs.</summary>
public sealed class ActionTreeStep : ContentStep
{
    public override string[] Endings { get; } = [".action.json"];

    /// <summary>Faults are reported through <paramref name="source"/>; the bytes are of no use after one.</summary>
    public static byte[] Compile(StoredValue source, string name)
    {
        var bytes = new MemoryStream();
        using (var file = new ActionFileWriter(bytes))
            new ActionTreeCompiler(file).WriteTree(source, name);
        return bytes.ToArray();
    }

    public override void Build(SourceFile source) => source.Emit(".bytes", Compile(source.Json, source.Name));
}
