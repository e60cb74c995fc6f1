using System.Collections;
using AssetBundleBuilder;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using Loaders;

namespace CSGUI;

/// <summary>A small 3D set with its own camera, whose stands follow rectangles of a window.</summary>
public sealed class CSGUI3DShowCase : Behaviour
{
    public const int NoLayer = -1;

    public Camera? m_gui3DCamera;
    public List<CSGUI3DDisplayStand> m_displayStand = [];

    /// <summary>While enabled it takes one of the four reserved layers. A fifth show case gets none, and draws nothing.</summary>
    public bool m_changeLayer;
    public bool m_syncLoad = true;
    public eABLoadPriority m_priority = eABLoadPriority.eMid;
    public bool m_tracing;

    /// <summary>The cell taken from the manager; -1 without one.</summary>
    public int m_usedChunkIndex = -1;
    public int m_usingLayer = NoLayer;

    /// <summary>The layers held by show cases of the whole process.</summary>
    public static readonly HashSet<int> s_using_layers = [];

    static CSGUI3DShowCase() => Engine.Stopped += s_using_layers.Clear;

    /// <summary>The four reserved layers in the order they are handed out. They are read when asked for, since the scene names them.</summary>
    public static int[] s_usable_layers =>
        [
            SceneDefault.LAYER_UI3D_SHOWCASE0,
            SceneDefault.LAYER_UI3D_SHOWCASE1,
            SceneDefault.LAYER_UI3D_SHOWCASE2,
            SceneDefault.LAYER_UI3D_SHOWCASE3,
        ];

    public Camera gui3DCamera => this.Require(m_gui3DCamera);

    public void SetDisplayStand(int index, RectTransform? target, int depthOffset) =>
        m_displayStand[index].SetTarget(target, depthOffset);

    public void LoadDisplayStand(
        int index,
        string assetBundleName,
        string? assetName,
        int id,
        LoadAssetMultiCallback<GameObject>? callback,
        bool unloadOld
    )
    {
        CSGUI3DDisplayStand stand = m_displayStand[index];
        if (unloadOld)
        {
            stand.DestroyAllLoaded();
            stand.OnRespawn();
        }
        stand.LoadGameObject(assetBundleName, assetName, id, callback, m_syncLoad, 0, m_priority);
    }

    public void Apply(GameObject newGO) => m_displayStand[0].Apply(newGO);

    /// <summary>Places the stands now, and again soon for rectangles that are laid out late.</summary>
    public void SnapAll()
    {
        SnapStands();
        if (IsActiveAndEnabled)
            StartRoutine(SnapLater());
    }

    protected override void OnCreated()
    {
        m_displayStand.ForEach(stand => stand.Initialize(gui3DCamera));
        if (CSGUI3DShowCaseManager.Instance.OrNull() is not { } manager)
            return;

        m_usedChunkIndex = manager.GetChunk(out Vector3 cell);
        (Transform.LocalPosition, Transform.LocalRotation) = (cell, manager.Transform.LocalRotation);
    }

    protected override void OnEnable()
    {
        if (!m_changeLayer)
            return;

        ReleaseLayer();
        UseLayer(s_usable_layers.FirstOrDefault(s_using_layers.Add, NoLayer));
    }

    protected override void OnDisable()
    {
        if (!m_changeLayer)
            return;

        ReleaseLayer();
        m_gui3DCamera.OrNull()?.CullingMask = SceneDefault.MaskOf(Layers.UI);
        m_displayStand.ForEach(stand => stand.OrNull()?.SetLayer(NoLayer));
    }

    protected override void OnDestroyed()
    {
        ReleaseLayer();
        CSGUI3DShowCaseManager.Instance.OrNull()?.ClearChunk(m_usedChunkIndex);
    }

    private void ReleaseLayer()
    {
        if (m_usingLayer != NoLayer)
            s_using_layers.Remove(m_usingLayer);
        m_usingLayer = NoLayer;
    }

    private void UseLayer(int layer)
    {
        m_usingLayer = layer;
        m_gui3DCamera.OrNull()?.CullingMask = layer == NoLayer ? 0 : SceneDefault.MaskOf(Layers.UI, layer);
        m_displayStand.ForEach(stand => stand.OrNull()?.SetLayer(layer));
    }

    private void SnapStands() => m_displayStand.ForEach(stand => stand.SnapToTarget());

    private IEnumerator SnapLater()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.FixedStep;
        SnapStands();
    }
}
