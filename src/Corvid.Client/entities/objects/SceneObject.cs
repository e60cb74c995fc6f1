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
    private int _mPoolID = PoolDefines.PoolID_None;
    private long mHandle;
    private string mEntityName = "";
    private eEntityType mEntityType;
    private Actor? m_actor;
    private bool m_hasActor;
    private bool _mIsKilled;
    private float _mDefaultAttackSpeed = 1f;

    /// <summary>
    /// Set once the remove event has been raised in this life. A new life clears it, so that the clean-up of every life
    /// raises the event once, and what the kinds count on it (live drops) stays right across pooled lives.
    /// </summary>
    public bool mIsRemoveCalled;

    /// <summary>The scale that this life began with, which scale effects return to.</summary>
    public Vector3 BaseLocalScale;

    /// <summary>The id of its configuration row.</summary>
    public int EntityID;

    /// <summary>The type that it was created as, which may differ from the <see cref="EntityType"/> of its bag.</summary>
    public int mObjectType;

    /// <summary>The handle as decimal text, which is how scripts hold it.</summary>
    public string? StringHandle;

    /// <summary>Its node's transform, taken when it is created and on every respawn.</summary>
    public Transform ThisTransform = null!;

    public entityscriptoptions? entityScriptOptions;

    /// <summary>Negative for no shadow.</summary>
    public int mShadowType = -1;
    public float mShadowScale = 1f;

    public virtual int poolID
    {
        get => _mPoolID;
        set => _mPoolID = value;
    }
    public int poolGroup { get; set; }

    public long Handle => mHandle;

    public eEntityType EntityType
    {
        get => mEntityType;
        set => mEntityType = value;
    }

    public virtual string? EntityName
    {
        get => mEntityName;
        set => mEntityName = value ?? "";
    }

    public Actor? actor
    {
        get => m_actor;
        set
        {
            m_actor = value;
            m_hasActor = value.IsAlive();
        }
    }

    [MemberNotNullWhen(true, nameof(actor))]
    public bool hasActor => m_hasActor && m_actor.IsAlive();

    public virtual Transform ModelRoot => ThisTransform;
    public virtual Transform? BodyTransform => null;
    public virtual byte EffectLODLevel => 0;

    public bool IsKilled => _mIsKilled;
    public float DefaultAttackSpeed
    {
        get => _mDefaultAttackSpeed;
        set => _mDefaultAttackSpeed = value;
    }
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
        mHandle = handle;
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
        if (_mIsKilled)
            return;
        _mIsKilled = true;
        DespawnSelf(delay);
    }

    public virtual void KillSelfImmediate()
    {
        if (_mIsKilled)
            return;
        _mIsKilled = true;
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
        _mIsKilled = false;
        mIsRemoveCalled = false;
        ThisTransform = Transform;
        BaseLocalScale = ThisTransform.LocalScale;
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
        // The attributes that scripts asked to hear of were this life's; the next starts with its row's alone.
        m_AttrShouldSendToLua = null;
    }

    public virtual void OnRemoveEvent()
    {
        mIsRemoveCalled = true;
        Raise(luaTableEvents.OnRemove_i);
    }

    protected override void OnCreated()
    {
        ThisTransform = Transform;
        BaseLocalScale = ThisTransform.LocalScale;
    }

    protected override void OnDestroyed()
    {
        if (!mIsRemoveCalled)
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
