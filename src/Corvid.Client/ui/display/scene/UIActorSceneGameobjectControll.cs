using AssetBundleBuilder;
using Loaders;

/// <summary>Loads and holds one template of the actor scene's scenery for a script, which copies and places it.</summary>
public class UIActorSceneGameobjectControll : AssetRefGameObjectLoaderMono
{
    public LuaFunction? mluaFunction;

    public void LoadGameObject(string objAbName, string? name, LuaFunction? luaFunction)
    {
        mluaFunction?.Dispose();
        mluaFunction = luaFunction;
        OnDespawn();
        LoadAsset(
            objAbName,
            name,
            (_, template) =>
            {
                if (template is not null)
                    mluaFunction?.Call(template);
            },
            syncLoad: true,
            priority: eABLoadPriority.eImportant
        );
    }

    protected override void OnDestroyed()
    {
        mluaFunction?.Dispose();
        base.OnDestroyed();
    }
}
