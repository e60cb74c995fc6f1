using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using ActorSystem;
using ConfigData;
using CorvidCommon;
using CorvidEngine.Behaviours;
using EntityModule;
using GameState.Command;
using NetWorkUnit;
using PoolSystem;

namespace GameLogic;

/// <summary>
/// What every entity of a map has, whatever its kind: an identity, an attribute bag, a script table, a camp and a name
/// plate. The entity manager owns it, and a pooled one lives many lives.
/// </summary>
public abstract partial class SceneObject : Behaviour, ISceneObj, IPoolableBehaviour<int>, ActorOwner
{
    private bool _isRemoveCalled;

    public virtual int poolID { get; set; } = PoolDefines.PoolID_None;
    public int poolGroup { get; set; }

    public long Handle { get; private set; }

    /// <summary>The handle as decimal text, which is how scripts hold it.</summary>
    public string StringHandle { get; private set; } = "";

    /// <summary>The type that it was created as, which may differ from the <see cref="EntityType"/> of its bag.</summary>
    public int mObjectType { get; private set; }

    public eEntityType EntityType { get; set; }

    /// <summary>The id of its configuration row.</summary>
    public int EntityID { get; set; }

    public virtual string? EntityName { get; set; } = "";
    public entityscriptoptions? entityScriptOptions { get; set; }

    public Transform ThisTransform => Transform;

    /// <summary>The scale that this life began with, which scale effects return to.</summary>
    public Vector3 BaseLocalScale { get; set; }

    public Actor? actor { get; set; }

    [MemberNotNullWhen(true, nameof(actor))]
    public bool hasActor => actor.IsAlive();

    public virtual Transform ModelRoot => Transform;
    public virtual Transform? BodyTransform => null;
    public virtual byte EffectLODLevel => 0;

    /// <summary>Negative for no shadow.</summary>
    public int mShadowType { get; private set; } = -1;
    public float mShadowScale { get; set; } = 1f;

    public bool IsKilled { get; private set; }
    public float DefaultAttackSpeed { get; set; } = 1f;
    public virtual bool IsDead => false;
    public virtual bool IsKickable
    {
        get => false;
        set { }
    }
    public virtual bool IsRestats
    {
        get => false;
        set { }
    }
    public virtual bool IsInteractable
    {
        get => false;
        set { }
    }
    public virtual bool IsNetworkStateKickable => false;
    public virtual bool IsNetworkStateHitReact => false;
    public virtual bool IsNetworkStateDead => false;
    public virtual bool IsNetworkStateBattle => false;
    public virtual long CurrentTargetHandle => 0;
    public virtual Command? RunningMainCommand => null;

    public static void InitDefaultSkillUseUseHabit() => AIModule.DefaultSkillUseUseHabit = [13, 2, 1];

    /// <summary>Gives it its identity for this life.</summary>
    public void OnCreate(long handle, int type)
    {
        Handle = handle;
        StringHandle = handle.ToString(CultureInfo.InvariantCulture);
        mObjectType = type;
    }

    public bool IsEntityOf(eEntityType type) => mObjectType == (int)type;

    public virtual bool StateIsMoving() => false;

    public virtual void SetCurrentTarget(long handle, bool postMessage) { }

    public virtual void InitWithAttr(entity_attr attr) => SetEntityAttr(attr);

    public virtual void InitComponents(int behaviorCount, bool collider2D, bool collider3D) { }

    public virtual void InitProperty()
    {
        GameObject.Layer = SceneDefault.LAYER_ACTOR;
        mHUDPrefabIndex = (int)EntityType;
        EntityName = EntityAttr?.name;
    }

    public virtual void InitAIProperty() => CampValue = EntityDefines.CampNeutralValue;

    public virtual void InitShadow(int shadowType) => mShadowType = shadowType;

    public virtual void InitVisible() { }

    public virtual void InitFinish() { }

    public virtual void ReSetupVisible() { }

    public virtual void Relocate() { }

    public virtual void ChangeBody(int bodyID) { }

    public virtual void ChangeBodyPart(eBodyParts part, int partID) { }

    public void ChangeBodyComponent(int part, int partID) => ChangeBodyPart((eBodyParts)part, partID);

    public virtual void Fadein() { }

    public virtual void Fadeout() { }

    public void HighLight(bool on) { }

    public void SetObjActive(bool active) => GameObject.SetActive(active);

    public bool IsObjActive() => GameObject.ActiveSelf;

    public void StartBehaviorTree(int groupID) => ForEachTree(groupID, tree => tree.EnableTree());

    public void DisableBehaviorTree(int groupID, bool paused) => ForEachTree(groupID, tree => tree.DisableTree(paused));

    public void RestartBehaviorTree(int groupID)
    {
        DisableBehaviorTree(groupID, paused: false);
        StartBehaviorTree(groupID);
    }

    public virtual void KillSelf(float delay)
    {
        if (IsKilled)
            return;
        IsKilled = true;
        DespawnSelf(delay);
    }

    public virtual void KillSelfImmediate()
    {
        if (IsKilled)
            return;
        IsKilled = true;
        DespawnSelfImmediate();
    }

    public abstract void DespawnSelf(float delay);

    public abstract void DespawnSelfImmediate();

    public void DestroyObj() => DeleteSelf();

    public void DeleteSelf()
    {
        if (IsDestroyed)
            return;
        if (poolID == PoolDefines.PoolID_None)
            Destroy(GameObject);
        else
            ContainerObjectPoolManager.GetEntityPool().Despawn(this);
    }

    public void DeleteSelf(float delay)
    {
        if (poolID == PoolDefines.PoolID_None)
            Destroy(GameObject, delay);
        else
            ContainerObjectPoolManager.GetEntityPool().Despawn(this, delay);
    }

    public virtual void OnRespawn()
    {
        IsKilled = false;
        _isRemoveCalled = false;
        BaseLocalScale = Transform.LocalScale;
        if (mCharacterController.IsAlive())
            mCharacterController.Enabled = true;
        RespawnActor();
        IsSelectable = true;

        // An immediate despawn leaves the selection as it was; a new life starts without it.
        IsSelected = false;
    }

    /// <summary>Ends a life with the same clean-up as destruction.</summary>
    public virtual void OnRecycle()
    {
        RecycleActor();
        OnDestroyed();
    }

    public virtual void OnRemoveEvent()
    {
        _isRemoveCalled = true;
        Raise(luaTableEvents.OnRemove_i);
    }

    protected override void OnCreated() => BaseLocalScale = Transform.LocalScale;

    protected override void OnDestroyed()
    {
        if (!_isRemoveCalled)
            OnRemoveEvent();
        OnDestroyLua();
        ReleaseHUD();
        FreeEntityAttr();
    }

    private void RespawnActor() => actor.OrNull()?.OnRespawn();

    private void RecycleActor() => actor.OrNull()?.OnRecycle();

    private void ForEachTree(int groupID, Action<BehaviourTree> action)
    {
        foreach (BehaviourTree tree in GetComponents<BehaviourTree>())
        {
            if (tree.Group == groupID)
                action(tree);
        }
    }
}
