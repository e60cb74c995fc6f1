using ConfigData;
using ConfigJson;
using CorvidCommon;
using CorvidEngine.Behaviours;
using GameEffects;
using GameLogic;
using GameState;
using Loaders;
using Protocols;
using SceneSystem.CameraSystem;

namespace Framework;

/// <summary>
/// Plays the cutscenes, each a template with a behaviour tree, and sets the world aside while one runs. It also owns
/// the letterbox and the touch block, which scripted jumps share.
/// </summary>
public sealed partial class StorySystem
{
    /// <summary>The one instance, made at first use.</summary>
    public static StorySystem Instance => Singleton<StorySystem>.Instance();

    private const int VocationCount = 3;

    /// <summary>The type of story whose skip the server is told of.</summary>
    private const int ServerStory = 1;

    /// <summary>Set here, and by the main player when its teleport ends a jump.</summary>
    public eStoryState CurrentStoryState;

    public readonly RawDataIntDictionary<movieconfig> m_cfg = movieconfig.CreateRawDataIntDictionary();
    private GameObject? mStory;
    private GameObject? mPoint;
    private AssetRefGameObjectLoader? m_modelLoader;
    private Action<eStoryState>? mOnStoryEnd;
    private int storyType;
    private readonly ShrunkCreatures needHideList = new();
    private readonly HashSet<int> mNeedDelEffectIDs = [];
    private BehaviourTree? mCurrentBt;

    public StorySystem() => FindUICameras();

    public enum eStoryState
    {
        eNone,
        eFail,
        eRunning,
        eSuccess,
        eRepeat,
        eJump,
    }

    /// <summary>The last story that the selected role began, or -1.</summary>
    public int LocalCacheLastStoryID
    {
        get => UserDefault.Instance.GetInt(LastStoryKey, -1);
        set
        {
            UserDefault.Instance.SetInt(LastStoryKey, value);
            UserDefault.Instance.Flush();
        }
    }

    private static string LastStoryKey =>
        FormattableString.Invariant(
            $"{UserDefault.LAST_STORY_ID}{UserDefault.Instance.GetInt(UserDefault.SELECT_ROLE_INDEX, 1)}"
        );

    private static PlayerAvatar? Player => PlayerAvatarControl.PlayerAvatar.OrNull();

    public bool IsPlayStory() => CurrentStoryState == eStoryState.eRunning;

    public bool IsPlayJump() => CurrentStoryState == eStoryState.eJump;

    public void SetStoryState(eStoryState state) => CurrentStoryState = state;

    /// <summary>The effect is stopped if the story is skipped.</summary>
    public void AddEffectID(int handle) => mNeedDelEffectIDs.Add(handle);

    public void AddEntityToHide(Creature creature) => needHideList.Add(creature);

    /// <summary>
    /// Plays a story where an object stands. The callback comes once, with success or failure, unless the story has no
    /// usable row or another is asked for before this one has loaded.
    /// </summary>
    public void StoryStart(GameObject? go, int storyID, Action<eStoryState>? onEnd)
    {
        mPoint = go;

        // A story can outlast its state, when it gives the normal view back before its end.
        if (IsPlayStory() || mCurrentBt.IsAlive())
        {
            EngineLog.Error("story is playing!!");
            return;
        }

        m_modelLoader?.OnDespawn();
        needHideList.Restore();
        (CurrentStoryState, mOnStoryEnd) = (eStoryState.eNone, onEnd);
        Player.OrNull()?.StopAllCommands();
        if (m_cfg.Get(storyID) is not { bundleName: { Count: VocationCount } packages } row)
        {
            EngineLog.Error("sconfig == null");
            return;
        }

        int vocation = (Player.OrNull()?.attribute?.job ?? 0) - 1;
        (string package, int facing) = (packages[vocation], (row.direction ?? [])[vocation]);
        if (facing >= 1 && go.IsAlive() && go.TryGetComponent(out Creature? creature))
            creature.ChangeDir(facing, now: true);

        storyType = row.type;
        m_modelLoader ??= new AssetRefGameObjectLoader();
        m_modelLoader.LoadAsset(
            package,
            null,
            (_, template) => Play(template),
            cacheGroup: 0,
            onFailed: () => Report(eStoryState.eFail)
        );
        LocalCacheLastStoryID = storyID;
    }

    /// <summary>Ends the story that is running, or else the train ride.</summary>
    public void OnClickSkipBtn()
    {
        if (!mCurrentBt.IsAlive())
        {
            FroceEndTrain();
            return;
        }

        if (storyType == ServerStory)
            Protocol_6.Protocol_19_send(1011, 4);
        foreach (int handle in mNeedDelEffectIDs)
            GameEffectMgr.Instance.StopEffect(handle);
        mNeedDelEffectIDs.Clear();

        // Never a pause, whatever the tree is set to: only its end gives the world back, and a paused story would keep
        // its root, the shrunk monsters and the map camera switched off for good.
        mCurrentBt.DisableTree(pause: false);
        EndBlackSide(0f, showNormalUI: true);
        MapCameraLocator.ResetCameraPositionNow();
        mCurrentBt = null;
    }

    private void Play(GameObject template)
    {
        mStory = CloneUtility.CloneGameObject(template);
        PlaceAtPoint(mStory.Transform);
        if (!mStory.TryGetComponent(out BehaviourTree? tree) || !tree.Asset.IsAlive())
        {
            Finish(eStoryState.eFail);
            return;
        }

        StoryEnv(isOn: true);
        (CurrentStoryState, mCurrentBt) = (eStoryState.eRunning, tree);
        tree.Ended += OnBehaviorEnd;
        tree.EnableTree();
    }

    // The point's world pose is taken as a local one, so its parent is expected to stand at the origin.
    private void PlaceAtPoint(Transform root)
    {
        if (!mPoint.IsAlive())
        {
            TransformUtil.Reset(root);
            return;
        }

        Transform point = mPoint.Transform;
        if (point.Parent.IsAlive())
            root.SetParent(point.Parent, keepWorldPose: false);
        (root.LocalPosition, root.LocalRotation, root.LocalScale) = (point.Position, point.Rotation, point.LocalScale);
    }

    private void OnBehaviorEnd(BehaviourTree tree)
    {
        tree.Ended -= OnBehaviorEnd;
        mNeedDelEffectIDs.Clear();
        if (!Application.IsQuitting)
            Finish(eStoryState.eSuccess);
    }

    private void Finish(eStoryState result)
    {
        StoryEnv(isOn: false);
        Report(result);
    }

    private void Report(eStoryState result)
    {
        Action<eStoryState>? onEnd = mOnStoryEnd;
        (CurrentStoryState, mOnStoryEnd) = (result, null);
        Guard.Run(onEnd, result);
    }

    private void StoryEnv(bool isOn)
    {
        GameFrame.mainMapCameraRoot.OrNull()?.EnableMapCamera(!isOn, DisableReason.Story);
        mPoint.OrNull()?.SetActive(true);
        if (isOn)
        {
            needHideList.AddMonsters();
            return;
        }

        mCurrentBt = null;
        if (mStory.IsAlive())
        {
            EngineObject.DestroyImmediate(mStory);
            m_modelLoader?.OnDespawn();
        }
        mStory = null;
        needHideList.Restore();
    }
}
