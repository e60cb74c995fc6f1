using Common;
using CorvidEngine.Animation;
using CorvidEngine.Behaviours;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;
using GameCore;
using Helpers;

namespace Lua;

public partial class CSGUIWindowLua
{
    public Animator?[] ChildAnimatorArray = [];

    /// <summary>Template names taken down before their first load from a package.</summary>
    private Dictionary<uint, string>? childNameList;
    private TimerComponent? mTimerObject;

    /// <summary>A negative <paramref name="spid"/> gives the image its own sprite back.</summary>
    public void SetChildSpriteByPrefabIndex(int index, int spid, bool native) =>
        SetChildSprite(index, spid < 0 ? null : SpritePrefabArray[spid], native);

    public void SetChildSprite(int index, Sprite? sprite, bool native)
    {
        Image image = Child<Image>(index);
        image.OverrideSprite = sprite;
        if (native)
            image.SetNativeSize();
    }

    public void SetChildSpriteRenderByIndex(int index, int spid) =>
        Child<SpriteRenderer>(index).Sprite = SpritePrefabArray[spid];

    /// <summary>The loop flag is the animation's own, so it holds for every player of it.</summary>
    public void SetChildSpriteAnimationPrefabIndex(int index, int spid, bool loop)
    {
        if (GetChildComponent<SpriteAnimationPlayer>(index) is not { } player)
            return;

        SpriteAnimation animation = SpriteAnimationPrefabArray[spid].OrNull()
            ?? throw new NullReferenceException($"'{Name}' has no sprite animation {spid}.");
        animation.loop = loop;
        player.PlayAnimation(animation);
    }

    public void StopChildSpriteAnimation(int index) =>
        GetChildComponent<SpriteAnimationPlayer>(index).OrNull()?.DisableVisible();

    public CSGUIWindowLua? GetChildWindowLua(int index) => GetChildComponent<CSGUIWindowLua>(index);

    public void SetChildListDataProp(int index, DataProp[] prop, object? extra) =>
        Child<IListDataPropSetter>(index).SetListDataPropItem(prop, extra);

    /// <summary>Copies one element of the template list under another.</summary>
    public GameObject InstantiatePrefab(uint childIndex, uint parentIndex)
    {
        GameObject copy = Instantiate(Prefab(childIndex).GameObject);
        copy.Transform.SetParent(GetPrefabTransform(parentIndex), keepWorldPose: false);
        return copy;
    }

    /// <summary>Loads the object that a template stands in for, from the package that the template's own window names.</summary>
    public void InstantiatePrefabFromAssetBunle(
        uint childIndex,
        Transform? parent,
        Action<GameObject>? callback,
        bool syncAB = false,
        bool syncAsset = false
    )
    {
        // Loading renames an asset after its package, so the name is taken down before the first load.
        Transform template = Prefab(childIndex);
        (childNameList ??= []).TryAdd(childIndex, template.Name);
        ResourceHelper.UpdateScript_LoadGameObjectFromBundle(
            template.Require<CSGUIWindowLua>().assetBundleName,
            childNameList[childIndex],
            loaded => callback?.Invoke(Instantiate(loaded, parent.OrNull())),
            syncAB,
            syncAsset
        );
    }

    /// <summary>The index counts in <see cref="ChildAnimatorArray"/>.</summary>
    public void SetChildAnimator(int index, int nStateID)
    {
        Animator animator = ChildAnimatorArray[index].OrNull()
            ?? throw new NullReferenceException($"'{Name}' has no animator {index}.");
        animator.Enabled = true;
        animator.SetTrigger(ActorStateMachineControllerBase.triggerBreakHash);
        animator.SetInteger(ActorStateMachineControllerBase.stateIDHash, nStateID);
    }

    public void PlayPreloadSound(string soundName) => SoundManager.Instance.PlayPreloadEffect(soundName);

    public void PlaySoundEffect(int id) => SoundManager.Instance.PlayEffect(id);

    /// <summary>A count of 0 repeats without end.</summary>
    public uint StartTimer(float interval, uint count, TimerComponent.TimeDelegate callback)
    {
        if (!mTimerObject.IsAlive())
            mTimerObject = GameObject.AddComponent<TimerComponent>();
        return mTimerObject.StartTimer(interval, count, callback);
    }

    public void StopTimer(uint id) => mTimerObject.OrNull()?.StopTimer(id);

    /// <summary>A window that never started a timer has nothing to stop, and says so.</summary>
    public void StopAllTimers() =>
        (
            mTimerObject.OrNull() ?? throw new NullReferenceException($"'{Name}' has no timers: it never started one.")
        ).StopAllTimers();

    public void StartBehaviorTree(int groupID)
    {
        foreach (BehaviourTree tree in TreesOf(groupID))
            tree.EnableTree();
    }

    public void DisableBehaviorTree(int groupID, bool paused)
    {
        foreach (BehaviourTree tree in TreesOf(groupID))
            tree.DisableTree(paused);
    }

    public void RestartBehaviorTree(int groupID)
    {
        DisableBehaviorTree(groupID, paused: false);
        StartBehaviorTree(groupID);
    }

    private BehaviourTree[] TreesOf(int group) =>
        Array.FindAll(GetComponents<BehaviourTree>(), tree => tree.Group == group);
}
