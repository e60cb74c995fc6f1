using System.Diagnostics.CodeAnalysis;
using ActorSystem;
using Common;
using ConfigData;
using CorvidEngine.Collisions;
using EntityModule;
using Framework;
using GameState;
using GameState.Effect;
using NetWorkUnit;
using PoolSystem;

namespace GameLogic;

/// <summary>
/// The base of every kind of entity: it has conditions, a target, commands, skills and buffs. Each life gets a new lookup
/// id and a new weak handle, so neither ever reaches the next entity that reuses the component.
/// </summary>
public partial class Creature : CreatureBase, IObjectLookupItem
{
    private const int FriendCircle = 2;
    private const int EnemyCircle = 1;
    protected const int NeutralCircle = 3;

    private static readonly ObjectLookup sLookup = [];

    private readonly List<IEntityModule> mEntityModules = [];
    private VisiblityModule? mVisiblityModule;
    private StateEffectManager? mStateEffect;

    public int objectLookupID { get; set; }
    private CreaturePtr _mWeakPtr = CreaturePtr.emptyptr;

    public CreaturePtr ThisWeakPtr => _mWeakPtr;
    public IEntityWorld? entityWorld { get; set; }

    /// <summary>Whether its action trees play no effects.</summary>
    public bool disableEffect { get; set; }

    /// <summary>Whether its action trees may move the camera.</summary>
    public bool SupportCameraAction
    {
        get => mSupportCameraAction;
        set => mSupportCameraAction = value;
    }
    private bool mSupportCameraAction;
    public float BodySpeedWeight = EntityDefines.EntityBodyMaxWeight;
    public ActorEasyCollider2D? mEasyCollider;

    public VisiblityModule visiblityModule => mVisiblityModule ??= AddModule(new VisiblityModule(this));
    private HaloModule? mHaloModule;
    private RuneModule? mRuneModule;

    public HaloModule haloModule => mHaloModule ??= AddModule(new HaloModule(this));
    public RuneModule runeModule => mRuneModule ??= AddModule(new RuneModule(this));
    public StateEffectManager stateEffect => mStateEffect ??= AddModule(NewStateEffect());

    private static PlayerAvatar? LocalPlayer => PlayerAvatarControl.PlayerAvatar.OrNull();

    /// <summary>Finds a creature by the id that scripts know it by.</summary>
    public static bool GetObject(int id, [NotNullWhen(true)] out Creature? creature)
    {
        sLookup.Get(id, out IObjectLookupItem? item);
        creature = item as Creature;
        return creature is not null;
    }

    public override void InitWithAttr(entity_attr attr)
    {
        base.InitWithAttr(attr);
        if (attr.buffs.Count > 0)
            UpdateBuffer();
    }

    public override void InitComponents(int behaviorCount, bool collider2D, bool collider3D)
    {
        InitialBehaviorTree(behaviorCount);
        if (collider2D)
            InitActorEasyCollider2D();
        if (collider3D)
            InitCharacterController();
    }

    public ActorEasyCollider2D InitActorEasyCollider2D() =>
        mEasyCollider = GameObject.GetOrAddComponent<ActorEasyCollider2D>();

    public virtual CapsuleCollider InitCharacterController()
    {
        mCharacterController = GameObject.GetOrAddComponent<CapsuleCollider>();
        mCharacterController.Center = Vector3.Up;
        return mCharacterController;
    }

    /// <summary>Sends an entity that was announced in mid-walk on its way.</summary>
    public override void InitFinish()
    {
        if (EntityAttr is { } attr && attr.IsMoving())
            CommandServerWalk(new Vector3(attr.tx, 0f, attr.ty) * EntityDefines.CMETER_TO_METER, WalkAnimation, false);
    }

    /// <summary>Sets up a creature that is only for display.</summary>
    public void InitActor(Actor body)
    {
        actor = body;
        EntityAttr = new entity_attr();
    }

    public override void SetCampValue(int val)
    {
        CampValue = val;
        SetCollider2DFlag(val | (1 << (EntityAttr?.type ?? (int)EntityType)));
        if (LocalPlayer is not { } player || player == this)
            return;

        SelectEffectType =
            player.IsFriendly(this) ? FriendCircle
            : player.IsEnemy(this) ? EnemyCircle
            : NeutralCircle;
        if (PlayerAvatarControl.IsSelected(this))
            PlayerAvatarControl.ReSelect(this);
    }

    public override void CreateHUD()
    {
        if (HasHUD)
            return;
        if (_isHiddenByCull && MakesPlateWhenShown)
        {
            _isPlateHeldBack = true;
            return;
        }

        LinkHUD();
        RefreshHUDCondition();
        MatchCull();
    }

    public void RefreshHUDCondition() => CSGUI.HUDCanvasConditionConfig.Instance.OrNull()?.RefreshHUDCondition(this);

    public void SetMonDelayTime(int seconds) => GetHudNode().OrNull()?.SetDelayTime(seconds);

    public override void DespawnSelf(float delay)
    {
        LeaveAITeam();
        DODespawnSelf(delay);
        EntityPool.FreeEntity(this, delay);
    }

    public override void DespawnSelfImmediate()
    {
        LeaveAITeam();
        DODespawnSelfImmediate();
        DeleteSelf();
    }

    public override void OnRespawn()
    {
        BeginLife();
        base.OnRespawn();
    }

    public override void OnRecycle()
    {
        NetBufferInfo?.Clear();
        StopMainCommand();
        StopMoveCommand(restoreIdle: false);
        mIsPosYLocked = false;
        StopMovement();
        ResetMotion();
        DisableRuntimeActionManager();
        ResetActorPose();

        ResetLook();
        mHitReactTimestamp = 0f;
        mIsDeadCommandRunning = false;
        _mCurrentTarget = CreaturePtr.emptyptr;
        Array.Clear(mAbnormalConditions);
        EntityModulesRecycle();
        m_invisbleOutfit = null;
        disableEffect = false;
        StopDelayedHide();
        base.OnRecycle();
    }

    public void EntityModulesRecycle()
    {
        // One module may bring another into being as it resets.
        for (int index = 0; index < mEntityModules.Count; index++)
            mEntityModules[index].OnRecycle();
    }

    private StateEffectManager NewStateEffect()
    {
        var manager = new StateEffectManager();
        manager.OnAwake(this, isEnableHitFlashEffect: true);
        return manager;
    }

    protected internal T AddModule<T>(T module)
        where T : IEntityModule
    {
        mEntityModules.Add(module);
        return module;
    }

    protected override void OnCreated()
    {
        BeginLife();
        base.OnCreated();
    }

    protected override void OnFrame()
    {
        mStateEffect?.OnUpdate();
        OnCommandUpdate();
    }

    // A switched-off object's routines stop; the wait for a fade-out's hide stops with them.
    protected override void OnDisable()
    {
        if (!GameObject.ActiveInHierarchy)
            StopDelayedHide();
    }

    // A creature that is destroyed without going back to its pool ends its commands as the recycle does, so that
    // their scripts hear the end while the creature can still be found.
    protected override void OnDestroyed()
    {
        StopMainCommand();
        StopMoveCommand(restoreIdle: false);
        EndLife();
        FinishAI();
        ForgetLastSkillUseOnMe();
        RootLocalMoveTweener?.Kill();
        StopAllRoutines();
        base.OnDestroyed();
    }

    private void BeginLife()
    {
        EndLife();
        sLookup.OnAwake(this);
        _mWeakPtr = new CreaturePtr(this);

        // Made with the creature, rather than in the middle of a fight, when it is first culled.
        _hideAfterFade ??= EndDelayedCull;
    }

    private void EndLife()
    {
        sLookup.OnDestroy(this);
        _mWeakPtr.Clean();
    }
}
