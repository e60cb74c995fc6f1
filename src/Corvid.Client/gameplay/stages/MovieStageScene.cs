using Common;
using CorvidEngine.Rendering;
using Loaders;

namespace Framework;

/// <summary>Loads a stage and its background for the scripts, and owns both. It survives scene changes.</summary>
public sealed class MovieStageScene : Scheduler
{
    private GameObject? _backgroundGO;
    private MovieAnimationStage? _stage;
    private int _needCount;
    private Action? _onFinishLoaded;
    private string _loadedBG_abname = "";
    private string _loadedStage_abname = "";
    private AssetRefGameObjectLoader m_bgloader = new();
    private AssetRefGameObjectLoader m_stageloader = new();

    // The stage's instance until the stage has arrived: a template without a stage in it counts as a failure.
    private GameObject? _stageGO;

    public static MovieStageScene Create(Vector3 position, Vector3 rotation)
    {
        var holder = new GameObject(nameof(MovieStageScene));
        holder.KeepAcrossScenes();
        holder.Transform.SetPositionAndRotation(position, Quaternion.Euler(rotation));
        return holder.AddComponent<MovieStageScene>();
    }

    /// <summary>
    /// An empty name unloads that part, and the name already loaded keeps it. The callback comes once both parts have
    /// arrived or failed: a part that failed is missing then, and its name is asked for again by the next call. A call
    /// made while an earlier one still waits is called back as well, once with it.
    /// </summary>
    public void Load(string? backgroundName, string? stageName, Action? onFinishLoaded)
    {
        _onFinishLoaded += onFinishLoaded;
        bool isNewStage = _loadedStage_abname != (stageName ??= "");
        bool isNewBackground = _loadedBG_abname != (backgroundName ??= "");
        if (isNewStage)
            UnLoadStage();
        if (isNewBackground)
            UnLoadBG();
        _loadedStage_abname = stageName;
        _loadedBG_abname = backgroundName;

        // A part of the same name that is still on its way is awaited as well. A cached part arrives inside its
        // request, so the count is complete before either is asked for.
        _needCount =
            (IsAwaited(_loadedStage_abname, _stage) ? 1 : 0) + (IsAwaited(_loadedBG_abname, _backgroundGO) ? 1 : 0);
        if (_needCount == 0)
        {
            Finish();
            return;
        }

        if (isNewStage && stageName.Length > 0)
            m_stageloader.LoadAsset(stageName, null, OnStageLoaded, onFailed: () => OnFailed(stageName));
        if (isNewBackground && backgroundName.Length > 0)
            m_bgloader.LoadAsset(backgroundName, null, OnBackgroundLoaded, onFailed: () => OnFailed(backgroundName));
    }

    public MovieAnimationStage? GetMovieAnimationStage() => _stage.OrNull();

    public void Show() => SetPartsActive(true);

    public void Hide() => SetPartsActive(false);

    public void UnLoadBG()
    {
        _loadedBG_abname = "";
        DestroyImmediate(_backgroundGO);
        _backgroundGO = null;
        m_bgloader.OnDespawn();
        m_bgloader = new AssetRefGameObjectLoader();
    }

    public void UnLoadStage()
    {
        _loadedStage_abname = "";
        _stage.OrNull()?.KillSelf();
        _stage = null;
        DestroyImmediate(_stageGO);
        _stageGO = null;
        m_stageloader.OnDespawn();
        m_stageloader = new AssetRefGameObjectLoader();
    }

    public void UnLoad()
    {
        UnLoadBG();
        UnLoadStage();
    }

    public void KillSelf()
    {
        UnLoad();
        DestroyImmediate(GameObject);
    }

    // Unlike the base, the scene stays on when nothing is due, so that it never misses a callback.
    protected override void OnFrame() => Update_Impl();

    protected override void OnDestroyed()
    {
        m_stageloader.OnDespawn();
        m_bgloader.OnDespawn();
    }

    private static bool IsAwaited(string name, EngineObject? part) => name.Length > 0 && !part.IsAlive();

    private void OnStageLoaded(object?[]? args, GameObject template)
    {
        GameObject instance = CloneUtility.CloneGameObject(template);
        _stage = instance.GetComponentInChildren<MovieAnimationStage>();
        if (!_stage.IsAlive())
        {
            _stage = null;
            DestroyImmediate(instance);
            OnFailed(_loadedStage_abname);
            return;
        }

        // A stage below its template's root is taken out of that tree; the rest goes when the stage is unloaded.
        _stageGO = instance;
        _stage.Transform.SetParent(Transform, keepWorldPose: false);
        if (!TryFinish())
            _stage.GameObject.SetActive(false);
    }

    private void OnBackgroundLoaded(object?[]? args, GameObject template)
    {
        _backgroundGO = CloneUtility.CloneGameObject(template);
        _backgroundGO.Transform.SetParent(Transform);
        if (!TryFinish())
            _backgroundGO.SetActive(false);
    }

    // The name is forgotten, so that asking for it again loads it again; the load ends without that part.
    private void OnFailed(string name)
    {
        EngineLog.Error($"The stage part '{name}' could not be loaded.");
        if (name == _loadedStage_abname)
            UnLoadStage();
        else if (name == _loadedBG_abname)
            UnLoadBG();
        TryFinish();
    }

    private bool TryFinish()
    {
        if (--_needCount > 0)
            return false;

        Finish();
        return true;
    }

    // Both parts are shown here: the scripts cannot reach Show, and a stage left inactive would never take the screen.
    private void Finish()
    {
        Show();
        if (!_backgroundGO.IsAlive())
            _stage.OrNull()?.SetIsRealWorld(true);
        else if (_stage.IsAlive() && !_stage.StageCamera.IsAlive())
            _stage.StageCamera = _backgroundGO.GetComponentInChildren<Camera>();

        Action? onFinishLoaded = _onFinishLoaded;
        _onFinishLoaded = null;
        Guard.Run(onFinishLoaded);
    }

    private void SetPartsActive(bool active)
    {
        _stage.OrNull()?.GameObject.SetActive(active);
        _backgroundGO.OrNull()?.SetActive(active);
    }
}
