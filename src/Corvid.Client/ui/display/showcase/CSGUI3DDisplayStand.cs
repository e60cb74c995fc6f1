using AssetBundleBuilder;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using Loaders;

namespace CSGUI;

/// <summary>A place in a show case that keeps behind one rectangle of a window, so that what stands on it appears there.</summary>
public class CSGUI3DDisplayStand : Behaviour
{
    public RectTransform? m_gui2DRoot;

    /// <summary>The parent of a previewed actor.</summary>
    public Transform? m_modelRoot;
    public float m_distanceZ = 20f;

    private readonly List<GameObject> _loaded = [];
    private Canvas? _canvas;
    private LoadAssetMultiCallback<GameObject>? _onLoaded;

    public Camera? gui3DCamera
    {
        get => field.OrNull();
        private set;
    }

    protected int m_usingLayer { get; private set; }
    protected IEnumerable<GameObject> Loaded => _loaded.Where(each => each.IsAlive());

    private AssetMultiGameObjectRefLoader Loader => field ??= new AssetMultiGameObjectRefLoader();

    public void Initialize(Camera camera) => gui3DCamera = camera;

    /// <param name="depthOffset">Has no effect.</param>
    public void SetTarget(RectTransform? target, int depthOffset)
    {
        (m_gui2DRoot, _canvas) = (target, null);
        target.OrNull()?.GameObject.GetOrAddComponent<Common.MonoEnableTracker>();
        SnapToTarget();
    }

    public void SnapToTarget()
    {
        if (!m_gui2DRoot.IsAlive() || gui3DCamera is not { } camera)
            return;
        if (!_canvas.IsAlive())
            _canvas = m_gui2DRoot.GetComponentInParent<Canvas>(includeInactive: true);
        if (_canvas is not { Root: var canvas })
            return;

        Vector2 onScreen = RectUtility.WorldToScreenPoint(canvas.EventCamera, m_gui2DRoot.Position);
        Transform.Position = camera.Orthographic
            ? camera.ScreenToWorldPoint(onScreen) + camera.Transform.Forward * m_distanceZ
            : camera.ScreenPointToRay(onScreen).GetPoint(m_distanceZ);
    }

    public virtual void Apply(GameObject newGO) { }

    public virtual void Revert(GameObject newGO) { }

    public virtual void RevertAll()
    {
        foreach (GameObject each in Loaded)
            Revert(each);
    }

    /// <summary>Nothing more is loaded until <see cref="OnRespawn"/>.</summary>
    public virtual void DestroyAllLoaded()
    {
        _loaded.ForEach(each => Destroy(each));
        _loaded.Clear();
        OnDespawn();
    }

    public virtual void SetLayer(int layer)
    {
        m_usingLayer = layer;
        if (layer == CSGUI3DShowCase.NoLayer)
            gui3DCamera.OrNull()?.CullingMask = 0;
    }

    /// <summary>Every load that is pending reports to the latest callback.</summary>
    public virtual void LoadGameObject(
        string assetbundleName,
        string? assetName,
        int id,
        LoadAssetMultiCallback<GameObject>? callback,
        bool syncLoad,
        int cache,
        eABLoadPriority priority
    )
    {
        _onLoaded = callback;
        Loader.LoadGameObject(assetbundleName, assetName, id, OnTemplateLoaded, syncLoad, cache, priority);
    }

    public void UnLoad(int index) => Loader.Unload(index);

    public void OnDespawn() => Loader.OnDespawn();

    public void OnRespawn() => Loader.OnRespawn();

    protected override void OnLateFrame() => SnapToTarget();

    protected override void OnDestroyed() => Loader.Dispose();

    private void OnTemplateLoaded(int id, GameObject template)
    {
        GameObject copy = CloneUtility.CloneGameObject(template, Transform, instantiateInWorldSpace: false);
        Apply(copy);
        _loaded.Add(copy);
        _onLoaded?.Invoke(id, copy);
    }
}
