using CorvidEngine.Rendering;
using CorvidEngine.UI;
using GameEffects;

/// <summary>
/// Marks an effect or a panel under the sorting root. On request all of them get rising sorting orders, so that effects draw
/// among the panels in the order of the hierarchy.
/// </summary>
public sealed class SortOrderedRenderAgent : Behaviour
{
    /// <summary>It stands for a panel, which gets a canvas of its own.</summary>
    public bool isUI;

    /// <summary>The root that <see cref="Test_SetRoot"/> names, so that a template can try the sorting out.</summary>
    public GameObject? TestRoot;

    /// <summary>Sorting order given at the last sorting.</summary>
    public int order;

    private static GameObject? _uiRoot;

    /// <summary>Next order to hand out while a sorting runs.</summary>
    private static int _order;

    private static bool _refreshAllFlag;

    // Reused scratch lists, emptied after each use.
    private static readonly List<Renderer> _rendererList = [];
    private static readonly List<SortOrderedRenderAgent> _agentList = [];

    private Canvas? _canvas;

    public static GameObject? CurUIEffectObj
    {
        get => field.OrNull();
        private set;
    }

    public static void SetRoot(GameObject Root) => (_uiRoot = Root).GetOrAddComponent<SortOrderedRenderAgent>();

    /// <summary>Any number of requests give one sorting, at the end of the frame.</summary>
    public static void ReorderAll() => _refreshAllFlag = true;

    public void Test_SetRoot()
    {
        if (TestRoot.IsAlive())
            SetRoot(TestRoot);
    }

    public void Test_OnRefreshAllFlag() => ReorderAll();

    public static void DoReorderAll()
    {
        if (!_uiRoot.IsAlive() || _uiRoot.GetComponent<Canvas>() is not { } root)
            return;

        _order = root.SortingOrder;
        try
        {
            // Active agents only, the root's own first, depth first in sibling order.
            _uiRoot.GetComponentsInChildren(_agentList);
            foreach (SortOrderedRenderAgent agent in _agentList)
                agent.Refresh(root.SortingLayerName);
        }
        finally
        {
            _agentList.Clear();
        }
    }

    /// <summary>Makes panels of the graphics that lie over the latest effect, so that the next sorting keeps them there.</summary>
    public static void CheckUIEffectPosCoverUI()
    {
        if (
            CurUIEffectObj is not { } effect
            || effect.Transform.Parent.OrNull()?.GetComponent<Graphic>() is not { Canvas: { } canvas } holder
        )
            return;

        List<Graphic> covers = [];
        GetRaycastGraphic(
            canvas,
            canvas.EventCamera,
            RectUtility.WorldToScreenPoint(canvas.EventCamera, effect.Transform.Position),
            covers,
            holder.Depth
        );
        foreach (Graphic cover in covers)
            cover.GameObject.GetOrAddComponent<SortOrderedRenderAgent>().TakeCanvas();
    }

    public static void GetRaycastGraphic(
        Canvas canvas,
        Camera? eventCamera,
        Vector2 pointerPosition,
        List<Graphic> results,
        int depth
    ) =>
        results.AddRange(
            canvas.Graphics.Where(graphic =>
                graphic.Depth > depth
                && RectUtility.ContainsScreenPoint(graphic.RectTransform, pointerPosition, eventCamera)
                && graphic.HitTest(pointerPosition, eventCamera)
            )
        );

    protected override void OnCreated()
    {
        if (GetComponent<EffectObjectBase>() is not null)
            CurUIEffectObj = GameObject;
        else if (isUI)
            TakeCanvas();
    }

    // A panel that comes, such as a window opened over the others, takes its place in the order at once.
    protected override void OnEnable() => ReorderAll();

    protected override void OnLateFrame()
    {
        if (!_refreshAllFlag)
            return;

        _refreshAllFlag = false;
        DoReorderAll();
    }

    protected override void OnDestroyed() => _canvas = null;

    private void TakeCanvas()
    {
        isUI = true;
        if (GameObject.TryGetComponent(out _canvas))
            return;

        _canvas = GameObject.AddComponent<Canvas>();
        GameObject.AddComponent<GraphicRaycaster>();
    }

    /// <summary>Takes the next order of the running sorting, for its canvas or for every active renderer below it.</summary>
    public void Refresh(string LayerName)
    {
        order = _order++;
        if (_canvas.IsAlive())
        {
            if (!_canvas.OverrideSorting)
                _canvas.OverrideSorting = true;
            if (_canvas.SortingOrder != order)
                _canvas.SortingOrder = order;
            if (_canvas.SortingLayerName != LayerName)
                _canvas.SortingLayerName = LayerName;
            return;
        }

        try
        {
            GameObject.GetComponentsInChildren(_rendererList);
            foreach (Renderer renderer in _rendererList)
                (renderer.SortingLayerName, renderer.SortingOrder) = (LayerName, order);
        }
        finally
        {
            _rendererList.Clear();
        }
    }
}
