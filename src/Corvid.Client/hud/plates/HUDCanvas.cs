using CorvidEngine.Rendering;
using CorvidEngine.UI;
using GameLogic;
using PoolSystem;

/// <summary>The canvas of the name plates. It knows their kinds, and hands plates out from a spawn pool.</summary>
public sealed class HUDCanvas : Behaviour
{
    private const int FallbackKind = 1;
    private const string SortingLayer = "CanvasBottom";

    public List<HUDPrefabID> HUDPrefabIDList = [];
    public Transform[] m_HUDSubCanvas = [];

    private readonly Dictionary<int, (Transform Template, int CanvasIndex)> HUDPrefabIDMapping = [];
    private SpawnPool? mSpawnPool;
    private Transform? this_transform;

    private static HUDCanvas? s_Instance;

    // Those that have hidden the plates, such as a map that loads and a stage that holds the screen.
    private readonly Holds _pauseHolds = new();

    public static HUDCanvas? Instance => s_Instance;

    /// <summary>Null while there is no canvas, or no pool for it.</summary>
    public static HUDComponent? LinkActor(SceneObject target, int kind) => LinkHUDTarget(target, kind);

    /// <inheritdoc cref="LinkActor"/>
    public static HUDComponent? LinkHUDTarget(HUDComponent.HUDComponentTarget target, int kind)
    {
        HUDComponent? plate = Instance.OrNull()?.Spawn(kind);
        plate.OrNull()?.SetTarget(target);
        return plate;
    }

    /// <summary>A plate that still shows something despawns itself after the next frame.</summary>
    public static void UnLinkActor(HUDComponent plate) => plate.SetTarget(null);

    public void PreloadHUD(int typeIndex, int count)
    {
        // Each plate is despawned only once all are out, so none is handed out twice.
        List<HUDComponent> plates = [];
        while (plates.Count < count && Spawn(typeIndex) is { } plate)
            plates.Add(plate);
        plates.ForEach(plate => plate.Despawn());
    }

    public void Pause() => Pause(this);

    public void Resume() => Resume(this);

    /// <summary>Hides the plates for <paramref name="owner"/>; they stay hidden until every owner has resumed them.</summary>
    public void Pause(object owner)
    {
        _pauseHolds.Take(owner);
        GameObject.SetActive(false);
    }

    /// <summary>Lets go of <paramref name="owner"/>'s pause; the plates show again once no pause is left.</summary>
    public void Resume(object owner)
    {
        _pauseHolds.Release(owner);
        GameObject.SetActive(!_pauseHolds.IsHeld);
    }

    protected override void OnCreated()
    {
        this_transform = Transform;
        s_Instance = this;
        mSpawnPool = PoolManager.GetSpawnPool(PreDefinedSpawnPools.HUDHeadOver);
        HUDPrefabIDList.ForEach(AddKind);
        HUDPrefabIDList = [];

        if (!GameObject.TryGetComponent(out Canvas? canvas))
            return;

        canvas.Mode = CanvasMode.Camera;
        if (GameObject.FindWithTag("UI_Camera") is { } camera)
            canvas.Camera = camera.GetComponent<Camera>();
        canvas.SortingLayerName = SortingLayer;
        foreach (Transform subCanvas in m_HUDSubCanvas)
            subCanvas.GetComponent<Canvas>().OrNull()?.SortingLayerName = SortingLayer;
    }

    protected override void OnDestroyed()
    {
        if (s_Instance == this)
            s_Instance = null;
    }

    private void AddKind(HUDPrefabID kind)
    {
        if (!kind.go.IsAlive())
            return;

        Transform template = kind.go.Transform;
        HUDPrefabIDMapping.Add(kind.key, (template, kind.canvasIndex));
        if (!mSpawnPool.IsAlive() || mSpawnPool.GetPrefabPool(template) is not null)
            return;

        var pool = new HUDPrefabPool(template) { prefabPoolName = template.Name };
        mSpawnPool.SetupPrefabPool(pool);
        mSpawnPool.CreatePrefabPool(pool);
    }

    private HUDComponent? Spawn(int kind)
    {
        // An unknown kind borrows the first kind's set-up, and keeps it for its later plates.
        if (!HUDPrefabIDMapping.TryGetValue(kind, out (Transform Template, int CanvasIndex) config))
            HUDPrefabIDMapping[kind] = config = HUDPrefabIDMapping[FallbackKind];
        if (!mSpawnPool.IsAlive() || mSpawnPool.Spawn(config.Template) is not { } instance)
            return null;

        HUDComponent plate = PooledAsset.Create<HUDComponent>(mSpawnPool, instance);
        instance.SetParent(
            config.CanvasIndex < 0 ? this_transform.OrNull() ?? Transform : m_HUDSubCanvas[config.CanvasIndex],
            keepWorldPose: false
        );
        return plate;
    }

    /// <summary>A kind of plate.</summary>
    public sealed class HUDPrefabID
    {
        public int key;
        public GameObject? go;

        /// <summary>The sub-canvas that its plates go under; negative for the canvas itself.</summary>
        public int canvasIndex = -1;
    }
}
