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

    private static readonly HashSet<int> s_takenLayers = [];

    private int _chunk = -1;

    static CSGUI3DShowCase() => Engine.Stopped += s_takenLayers.Clear;

    public Camera gui3DCamera => this.Require(m_gui3DCamera);
    public int m_usingLayer { get; private set; } = NoLayer;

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

        _chunk = manager.GetChunk(out Vector3 cell);
        (Transform.LocalPosition, Transform.LocalRotation) = (cell, manager.Transform.LocalRotation);
    }

    protected override void OnEnable()
    {
        if (!m_changeLayer)
            return;

        int[] reserved =
        [
            SceneDefault.LAYER_UI3D_SHOWCASE0,
            SceneDefault.LAYER_UI3D_SHOWCASE1,
            SceneDefault.LAYER_UI3D_SHOWCASE2,
            SceneDefault.LAYER_UI3D_SHOWCASE3,
        ];
        UseLayer(reserved.FirstOrDefault(s_takenLayers.Add, NoLayer));
    }

    protected override void OnDisable()
    {
        if (s_takenLayers.Remove(m_usingLayer))
            UseLayer(NoLayer);
    }

    protected override void OnDestroyed() => CSGUI3DShowCaseManager.Instance.OrNull()?.ClearChunk(_chunk);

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
