using Common;
using CorvidEngine.Rendering;
using Loaders;

namespace Framework;

/// <summary>Loads a stage and its background for the scripts, and owns both. It survives scene changes.</summary>
public sealed class MovieStageScene : Scheduler
{
    private readonly Part _stagePart = new();
    private readonly Part _backgroundPart = new();
    private MovieAnimationStage? _stage;
    private Action? _onFinishLoaded;

    public static MovieStageScene Create(Vector3 position, Vector3 rotation)
    {
        var holder = new GameObject(nameof(MovieStageScene));
        holder.KeepAcrossScenes();
        holder.Transform.SetPositionAndRotation(position, Quaternion.Euler(rotation));
        return holder.AddComponent<MovieStageScene>();
    }

    /// <summary>An empty name unloads that part, and the name already loaded keeps it. After a failure the callback does not come.</summary>
    public void Load(string? backgroundName, string? stageName, Action? onFinishLoaded)
    {
        _onFinishLoaded = onFinishLoaded;
        bool isNewStage = _stagePart.Name != (stageName ??= "");
        bool isNewBackground = _backgroundPart.Name != (backgroundName ??= "");

        // A cached part arrives inside its request, so both are marked as awaited before either is asked for.
        if (isNewStage)
        {
            UnLoadStage();
            _stagePart.Name = stageName;
        }
        if (isNewBackground)
        {
            UnLoadBG();
            _backgroundPart.Name = backgroundName;
        }

        if (TryFinish())
            return;
        if (isNewStage)
            Request(_stagePart, TakeStage);
        if (isNewBackground)
            Request(_backgroundPart, TakeBackground);
    }

    public MovieAnimationStage? GetMovieAnimationStage() => _stage.OrNull();

    public void Show() => SetPartsActive(true);

    public void Hide() => SetPartsActive(false);

    public void UnLoadBG() => _backgroundPart.Unload();

    public void UnLoadStage()
    {
        _stage.OrNull()?.KillSelf();
        _stage = null;
        _stagePart.Unload();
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

    protected override void OnFrame() => Update_Impl();

    protected override void OnDestroyed()
    {
        _stagePart.Loader.OnDespawn();
        _backgroundPart.Loader.OnDespawn();
    }

    private void Request(Part part, Func<GameObject, bool> take)
    {
        if (part.IsAwaited)
            part.Loader.LoadAsset(part.Name, null, OnLoaded, onFailed: OnFailed);

        void OnLoaded(object?[]? args, GameObject template)
        {
            if (!take(part.Instance = CloneUtility.CloneGameObject(template)))
                OnFailed();
            else if (!TryFinish())
                SetActive(part, false);
        }

        void OnFailed()
        {
            EngineLog.Error($"The stage part '{part.Name}' could not be loaded.");
            part.Unload();
            _onFinishLoaded = null;
        }
    }

    private bool TakeStage(GameObject instance)
    {
        _stage = instance.GetComponentInChildren<MovieAnimationStage>();
        _stage.OrNull()?.Transform.SetParent(Transform, keepWorldPose: false);
        return _stage.IsAlive();
    }

    private bool TakeBackground(GameObject instance)
    {
        instance.Transform.SetParent(Transform);
        return true;
    }

    private bool TryFinish()
    {
        if (_stagePart.IsAwaited || _backgroundPart.IsAwaited)
            return false;

        Show();
        if (!_backgroundPart.Instance.IsAlive())
            _stage.OrNull()?.SetIsRealWorld(true);
        else if (_stage.IsAlive() && !_stage.StageCamera.IsAlive())
            _stage.StageCamera = _backgroundPart.Instance.GetComponentInChildren<Camera>();

        Action? onFinishLoaded = _onFinishLoaded;
        _onFinishLoaded = null;
        onFinishLoaded?.Invoke();
        return true;
    }

    private void SetPartsActive(bool active)
    {
        SetActive(_stagePart, active);
        SetActive(_backgroundPart, active);
    }

    // A stage below its template's root has been taken out of that tree.
    private void SetActive(Part part, bool active) =>
        (part == _stagePart ? _stage.OrNull()?.GameObject : part.Instance).OrNull()?.SetActive(active);

    private sealed class Part
    {
        public AssetRefGameObjectLoader Loader { get; } = new();
        public string Name { get; set; } = "";
        public GameObject? Instance { get; set; }
        public bool IsAwaited => Name.Length > 0 && Instance is null;

        public void Unload()
        {
            DestroyImmediate(Instance);
            (Name, Instance) = ("", null);
            Loader.OnDespawn();
        }
    }
}
