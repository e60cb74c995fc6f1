namespace CorvidEngine;

/// <summary>Claims scene files. A scene is no shared asset: its package builds it anew for every load.</summary>
internal sealed class SceneReader : AssetReader
{
    public override string[] Endings => [".scene.json"];
    public override Type[] Kinds => [];

    public override EngineObject Read(AssetFile file) => throw new AssetException("A scene is not an asset.");
}
