/*
 * Builds a display stage in the world and stands characters on it under one node. Create makes a
 * holder object, and Init stores the script callback and starts the stage load, whose end clones
 * the stage under Node and runs the callback. ShowModel fills actorList by index and does not wait
 * for the stage. DestorySelf takes everything down, and isDestroy then turns away a load that ends
 * late.
 */
using Loaders;

namespace ActorSystem;

/// <summary>A row of dressed characters on a display stage in the world. It outlasts scenes until it is destroyed.</summary>
public sealed class DisplayCharacterGroup : Behaviour
{
    public GameObject? groupGameObject;
    public DisplayCharacterGroup? displayGroup;
    public bool isDestroy;
    public string roleDisplayAssetPath = "";
    public List<UIActor>? actorList = [];
    public AssetRefGameObjectLoaderMono? m_Loader;
    public Action<DisplayCharacterGroup>? stageCreateFinish;

    /// <param name="func">Called with the group once its stage stands.</param>
    public static DisplayCharacterGroup? Create(
        string? stageAssetPath,
        string? roleDisplayAssetPath,
        Vector3 pos,
        LuaFunction? func
    )
    {
        if (string.IsNullOrEmpty(stageAssetPath) || string.IsNullOrEmpty(roleDisplayAssetPath))
        {
            // The callback belongs to the group from the call on, so it is released here, where no
            // group is made to hold it.
            func?.Dispose();
            return null;
        }

        var go = new GameObject(nameof(DisplayCharacterGroup));
        go.KeepAcrossScenes();
        go.Transform.Position = pos;
        DisplayCharacterGroup group = go.AddComponent<DisplayCharacterGroup>();
        group.Init(go, group, stageAssetPath, roleDisplayAssetPath, func);
        return group;
    }

    public void Init(
        GameObject go,
        DisplayCharacterGroup display,
        string assetPath,
        string roleAssetPath,
        LuaFunction? func
    )
    {
        isDestroy = false;
        (groupGameObject, displayGroup, roleDisplayAssetPath) = (go, display, roleAssetPath);
        // A second Init releases the callback of the first before it stores its own.
        DropFinish();
        if (func is not null)
        {
            _finish = func;
            stageCreateFinish = func.Call;
        }
        // Comes last because the load is asked to be synchronous: its end may run inside this
        // call, and it reads the node and callback set above.
        LoadDisplay(assetPath);
    }

    public void LoadDisplay(string assetPath)
    {
        m_Loader = m_Loader.OrNull() ?? GameObject.GetOrAddComponent<AssetRefGameObjectLoaderMono>();
        m_Loader.LoadAsset(assetPath, null, OnLoadDisplayFinish, syncLoad: true, cacheGroup: 0);
    }

    /// <param name="index">A character that it has, or the next one; a later one is out of range.</param>
    public void ShowModel(int index, int modelId, int weaponId, int wingId, float scale, Vector3 pos)
    {
        List<UIActor> characters = actorList ??= [];
        if (index < characters.Count)
            characters[index].ChangeModel(modelId);
        else
        {
            // With two characters, index 0 or 1 changes a model, 2 adds a third and 3 throws, so
            // the list never has gaps.
            ArgumentOutOfRangeException.ThrowIfGreaterThan(index, characters.Count);
            UIActor added = UIActor.Create(roleDisplayAssetPath, modelId, 0, 0);
            added.Transform.SetParent(Node, keepWorldPose: false);
            added.Transform.LocalRotation = Quaternion.Identity;
            characters.Add(added);
        }

        UIActor character = characters[index];
        character.LoadWeapon(weaponId);
        character.LoadAttachment((int)eBodyParts.HP_WING, wingId);
        (character.Transform.LocalPosition, character.Transform.LocalScale) = (pos, Vector3.One * scale);
    }

    public void DestorySelf()
    {
        isDestroy = true;
        DropFinish();
        m_Loader.OrNull()?.OnDespawn();
        Destroy(groupGameObject.OrNull() ?? GameObject);
        actorList?.ForEach(character => character.OrNull()?.DestroySelf());
        actorList = null;
    }

    /// <summary>
    /// The script function behind stageCreateFinish, kept apart because the delegate alone gives no
    /// way to dispose it.
    /// </summary>
    private LuaFunction? _finish;

    private Transform Node => groupGameObject.IsAlive() ? groupGameObject.Transform : Transform;

    private void DropFinish()
    {
        stageCreateFinish = null;
        _finish?.Dispose();
        _finish = null;
    }

    protected override void OnDestroyed() => DropFinish();

    private void OnLoadDisplayFinish(object?[]? args, GameObject? template)
    {
        // Without a template the callback is not run; it stays held until Init, DestorySelf or
        // OnDestroyed drops it.
        if (!template.IsAlive() || isDestroy)
            return;

        CloneUtility.CloneGameObject(template, Node, instantiateInWorldSpace: false);
        Action<DisplayCharacterGroup>? finish = stageCreateFinish;
        // Cleared before the call, so that a later LoadDisplay does not report again; the function
        // itself is disposed only after it has run.
        stageCreateFinish = null;
        Guard.Each(finish, this, static (call, x) => call(x));
        DropFinish();
    }
}
