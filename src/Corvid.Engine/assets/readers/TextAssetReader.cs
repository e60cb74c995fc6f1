namespace CorvidEngine;

/// <summary>Reads every file that no other reader claims.</summary>
internal sealed class TextAssetReader : AssetReader
{
    public override string[] Endings => [];
    public override Type[] Kinds { get; } = [typeof(TextAsset)];

    public override EngineObject Read(AssetFile file) => new TextAsset(file.Bytes);
}
