using AssetBundleBuilder;
using Loaders;

/// <summary>Loads and holds one template of the actor scene's scenery for a script, which copies and places it.</summary>
public class UIActorSceneGameobjectControll : AssetRefGameObjectLoaderMono
{
    private LuaFunction? _onLoaded;

    public void LoadGameObject(string objAbName, string? name, LuaFunction? luaFunction)
    {
        _onLoaded?.Dispose();
        _onLoaded = luaFunction;
        OnDespawn();
        LoadAsset(
            objAbName,
            name,
            (_, template) => _onLoaded?.Call(template),
            syncLoad: true,
            priority: eABLoadPriority.eImportant
        );
    }

    protected override void OnDestroyed()
    {
        _onLoaded?.Dispose();
        base.OnDestroyed();
    }
}
