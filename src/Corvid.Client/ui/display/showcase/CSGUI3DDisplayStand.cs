using AssetBundleBuilder;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using Loaders;

namespace CSGUI;

/// <summary>A place in a show case that keeps behind one rectangle of a window, so that what stands on it appears there.</summary>
public class CSGUI3DDisplayStand : Behaviour
{
    /// <summary>Loads for ids of the caller's choosing, holding one reference for each.</summary>
    public AssetMultiGameObjectRefLoader m_assetRefHolder = new();
    public RectTransform? m_gui2DRoot;

    /// <summary>Kept as the window gave it; the stand's depth does not depend on it.</summary>
    public int m_depthOffset;
    public bool m_tracing;

    /// <summary>The parent of a previewed actor.</summary>
    public Transform? m_modelRoot;
    public float m_distanceZ = 20f;
    public Camera? m_gui3DCamera;

    /// <summary>The root canvas of the followed rectangle.</summary>
    public Canvas? m_gui3DCanvas;
    public Transform? m_thisTransform;
    public LoadAssetMultiCallback<GameObject>? m_loadCallback;

    /// <summary>What was put on the stand, in the order it arrived.</summary>
    public List<GameObject> m_loadedGameObject = [];

    /// <summary>The layer of the show case; -1 while it holds none.</summary>
    public int m_usingLayer;
    public bool isLoaderActiveAndEnabled;

    public Camera? gui3DCamera => m_gui3DCamera.OrNull();

    protected IEnumerable<GameObject> Loaded => m_loadedGameObject.Where(each => each.IsAlive());

    private AssetMultiGameObjectRefLoader Loader => m_assetRefHolder;

    public void Initialize(Camera camera)
    {
        m_gui3DCamera = camera;
        if (m_gui2DRoot.IsAlive())
            m_gui3DCanvas = RootCanvas(m_gui2DRoot);
    }

    public void SetTarget(RectTransform? target, int depthOffset)
    {
        (m_gui2DRoot, m_gui3DCanvas, m_depthOffset) = (
            target,
            target.IsAlive() ? RootCanvas(target) : null,
            depthOffset
        );
        target.OrNull()?.GameObject.GetOrAddComponent<Common.MonoEnableTracker>();
        SnapToTarget();
    }

    public void SnapToTarget()
    {
        if (!m_gui2DRoot.IsAlive() || gui3DCamera is not { } camera)
            return;
        if (!m_gui3DCanvas.IsAlive())
            m_gui3DCanvas = RootCanvas(m_gui2DRoot);
        if (m_gui3DCanvas is not { } canvas)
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
        m_loadedGameObject.ForEach(each => Destroy(each));
        m_loadedGameObject.Clear();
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
        m_loadCallback = callback;
        Loader.LoadGameObject(assetbundleName, assetName, id, OnTemplateLoaded, syncLoad, cache, priority);
    }

    public void UnLoad(int index) => Loader.Unload(index);

    public void OnDespawn() => Loader.OnDespawn();

    public void OnRespawn() => Loader.OnRespawn();

    protected override void OnCreated() => (m_thisTransform, isLoaderActiveAndEnabled) = (Transform, true);

    protected override void OnEnable() => isLoaderActiveAndEnabled = true;

    protected override void OnDisable() => isLoaderActiveAndEnabled = false;

    protected override void OnLateFrame() => SnapToTarget();

    protected override void OnDestroyed() => Loader.Dispose();

    private static Canvas? RootCanvas(RectTransform target) =>
        target.GetComponentInParent<Canvas>(includeInactive: true)?.Root;

    private void OnTemplateLoaded(int id, GameObject template)
    {
        GameObject copy = CloneUtility.CloneGameObject(template, Transform, instantiateInWorldSpace: false);
        Apply(copy);
        m_loadedGameObject.Add(copy);
        m_loadCallback?.Invoke(id, copy);
    }
}
