using ActionSystem;
using ActorSystem;
using CorvidCommon;
using CorvidEngine.Collisions;
using Framework;
using GameState;
using NetWorkUnit;
using PoolSystem;

namespace GameLogic;

/// <summary>The world of the running game, and the only way in or out of it for an entity. It outlives scenes, and is emptied when the game or its mode is left.</summary>
public sealed partial class EntityManager : EntityLookup, IGameModeListener, IGameStateListener, ISceneMapListener
{
    private const float mEntityChechRadiu = 20f;
    private const float mEntityChechDeltaTime = 0.2f;

    /// <summary>The plane on which touches steer the main player.</summary>
    public BoxCollider? m_inputMainPlane;

    /// <summary>An <see cref="EntityBodyPartLoadConfig"/> as JSON.</summary>
    public TextAsset? m_loadConfigTextAsset;

    /// <summary>The animations that go on playing when a creature gets another body.</summary>
    public List<int> RestoreAnimationWhenChangeBody = [];

    private Transform m_entityRoot = null!;

    public static EntityManager Instance { get; private set; } = null!;
    public static bool hasInstance => Instance.IsAlive();
    public static BoxCollider? mMainPlayerPlane { get; private set; }

    /// <summary>Made when the application starts.</summary>
    public ClientEntityManager? mClientEntityMgr { get; private set; }

    public EntityLookup lookup => this;
    public override Transform entityRoot => m_entityRoot;

    public void StartupApplication()
    {
        SceneObject.InitDefaultSkillUseUseHabit();
        LoadModelConfig();
        mClientEntityMgr = GameObject.GetOrAddComponent<ClientEntityManager>();
        mClientEntityMgr.Init(mEntityChechRadiu, mEntityChechDeltaTime);

        EntityPool pool = EntityPool.GetInstance();
        pool.TRPoolTransform = m_entityRoot;
        pool.Preload();
    }

    public void LeaveGameState()
    {
        LeaveSceneMap(false);
        KillAllEntities();
    }

    public void QuitApplication() => KillAllEntities();

    public void LeaveMode(IGameMode? NewMode) => KillAllEntities();

    public void EnterSceneMap(bool isLoadFromNewMap) => DetectGround();

    public void LeaveSceneMap(bool isLoadFromNewMap)
    {
        SceneHistory.Instance.OrNull()?.CleanupHistory();
        NetPoolManager.Instance().ForgetRefusedArrivals();
        ClearOutterAOIEntities();
        EntityPool.RemoveAllDelayDestroy();
        CleanupScheduler();
    }

    /// <summary>Opens the tables of bodies and their parts, unless they are open already.</summary>
    public void LoadModelConfig()
    {
        if (ActorModelBuilder.s_attachmentConfig.Count == 0 && m_loadConfigTextAsset.IsAlive())
            EntityBodyPartLoadConfig.Parse(m_loadConfigTextAsset.Text).Load();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        IsRealWorld = true;
        GameObject.KeepAcrossScenes();
        Instance = this;

        mMainPlayerPlane = m_inputMainPlane;
        if (!m_inputMainPlane.IsAlive())
            EngineLog.Error("Not Config MainPlayerPlaneColllier");

        m_entityRoot = new GameObject(nameof(EntityCullManager)).AddComponent<EntityCullManager>().Transform;
        m_entityRoot.SetParent(Transform, keepWorldPose: false);
        GameObject.Layer = SceneDefault.LAYER_ACTOR;

        GameModeManager.Instance.OrNull()?.RegisterControl(this);
        GameModeManager.Instance.OrNull()?.AddSceneMapListener(this);
        GameObject.AddComponent<ActionEvalManagerGroup>();
    }

    // A plain scheduler switches itself off when it is idle, which would stop the reveal queue too.
    protected override void OnFrame()
    {
        Update_Impl();
        MemoryGiveBack.Observe(Entities.Count, Time.Real);
    }

    protected override void OnLateFrame() => InitVisibleUpdate();

    protected override void OnDestroyed()
    {
        ActorModelBuilder.s_attachmentConfig.Clear();
        KillAllEntities();
        base.OnDestroyed();
    }
}
