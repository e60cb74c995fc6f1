using CorvidEngine.UI;

namespace SceneMap;

/// <summary>For a developer's test scene: brings up the package loaders, and offers a button that loads one map.</summary>
public sealed class SceneCreator : Behaviour
{
    /// <summary>The package of the map's configuration.</summary>
    public string jsonScene = "testScene.json";

    private LoadCorvidScene? _packages;

    protected override void OnFirstFrame() => _packages = GameObject.AddComponent<LoadCorvidScene>();

    protected override void OnOverlay()
    {
        if (_packages is not { ShowUI: true } || !Overlay.Button("加载场景", new Rect(0f, 80f, 120f, 60f)))
            return;

        if (!MapLoader.hasInstance)
            GameDLL.UpdateScript.AssetBundleIntialize();
        MapManager.Instance.LoadLevel(jsonScene, "", 0);
    }
}
