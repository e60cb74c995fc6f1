/*
 * Exports ResourcePackage to scripts, with hand-written loaders that fix the type argument of the
 * generic Load.
 */
using CorvidEngine.Rendering;

[ScriptExport(typeof(ResourcePackage), "CorvidEngine", Step = 1)]
[Members("name isLoaded assetNames sceneNames")]
[Members("LoadFromFile Contains Unload")]
internal static partial class CorvidEngine_ResourcePackageWrap
{
    public static EngineObject? Load(ResourcePackage self, string name) => self.Load<EngineObject>(name);

    /// <summary>
    /// Asks for a Sprite, where Load asks only for an EngineObject.
    /// </summary>
    public static Sprite? LoadSprite(ResourcePackage self, string name) => self.Load<Sprite>(name);
}
