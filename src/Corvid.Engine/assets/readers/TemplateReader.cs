namespace CorvidEngine;

/// <summary>Reads an object tree that is there to be copied.</summary>
internal sealed class TemplateReader : AssetReader
{
    public override string[] Endings => [".template.json"];
    public override Type[] Kinds { get; } = [typeof(GameObject)];

    public override EngineObject Read(AssetFile file) => new TreeReader(file).ReadTemplate();
}
