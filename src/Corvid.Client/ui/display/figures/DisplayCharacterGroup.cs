using Loaders;

namespace ActorSystem;

/// <summary>A row of dressed characters on a display stage in the world. It outlasts scenes until it is destroyed.</summary>
public sealed class DisplayCharacterGroup : Behaviour
{
    private readonly List<UIActor> _characters = [];
    private string _roleDisplayAssetPath = "";
    private LuaFunction? _stageCreateFinish;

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
            func?.Dispose();
            return null;
        }

        var group = new GameObject(nameof(DisplayCharacterGroup)).AddComponent<DisplayCharacterGroup>();
        group.GameObject.KeepAcrossScenes();
        group.Transform.Position = pos;
        (group._roleDisplayAssetPath, group._stageCreateFinish) = (roleDisplayAssetPath, func);
        group.LoadDisplay(stageAssetPath);
        return group;
    }

    public void LoadDisplay(string assetPath) =>
        GameObject
            .GetOrAddComponent<AssetRefGameObjectLoaderMono>()
            .LoadAsset(assetPath, null, OnLoadDisplayFinish, syncLoad: true, cacheGroup: 0);

    /// <param name="index">A character that it has, or the next one.</param>
    public void ShowModel(int index, int modelId, int weaponId, int wingId, float scale, Vector3 pos)
    {
        if (index == _characters.Count)
        {
            UIActor added = UIActor.Create(_roleDisplayAssetPath, modelId, 0, 0);
            added.Transform.SetParent(Transform, keepWorldPose: false);
            added.Transform.LocalRotation = Quaternion.Identity;
            _characters.Add(added);
        }
        else
            _characters[index].ChangeModel(modelId);

        UIActor character = _characters[index];
        character.LoadWeapon(weaponId);
        character.LoadAttachment((int)eBodyParts.HP_WING, wingId);
        (character.Transform.LocalPosition, character.Transform.LocalScale) = (pos, Vector3.One * scale);
    }

    public void DestorySelf()
    {
        GetComponent<AssetRefGameObjectLoaderMono>().OrNull()?.OnDespawn();
        _characters.ForEach(character => character.OrNull()?.DestroySelf());
        _characters.Clear();
        Destroy(GameObject);
    }

    protected override void OnDestroyed() => _stageCreateFinish?.Dispose();

    private void OnLoadDisplayFinish(object?[]? args, GameObject template)
    {
        CloneUtility.CloneGameObject(template, Transform, instantiateInWorldSpace: false);
        using LuaFunction? finish = _stageCreateFinish;
        _stageCreateFinish = null;
        finish?.Call(this);
    }
}
