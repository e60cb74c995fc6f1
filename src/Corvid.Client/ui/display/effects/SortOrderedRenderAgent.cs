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

    private static GameObject? s_uiRoot;
    private static bool s_isRequested;

    private Canvas? _canvas;

    public static GameObject? CurUIEffectObj
    {
        get => field.OrNull();
        private set;
    }

    public int order { get; private set; }

    public static void SetRoot(GameObject Root) => (s_uiRoot = Root).GetOrAddComponent<SortOrderedRenderAgent>();

    /// <summary>Any number of requests give one sorting, at the end of the frame.</summary>
    public static void ReorderAll() => s_isRequested = true;

    public void Test_SetRoot()
    {
        if (TestRoot.IsAlive())
            SetRoot(TestRoot);
    }

    public void Test_OnRefreshAllFlag() => ReorderAll();

    public static void DoReorderAll()
    {
        if (!s_uiRoot.IsAlive() || s_uiRoot.GetComponent<Canvas>() is not { } root)
            return;

        using var agents = new ScratchList<SortOrderedRenderAgent>();
        s_uiRoot.GetComponentsInChildren(agents.Items);
        int next = root.SortingOrder;
        foreach (SortOrderedRenderAgent agent in agents.Items)
            agent.Refresh(root.SortingLayerName, next++);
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

    protected override void OnLateFrame()
    {
        if (!s_isRequested)
            return;

        s_isRequested = false;
        DoReorderAll();
    }

    private void TakeCanvas()
    {
        isUI = true;
        if (GameObject.TryGetComponent(out _canvas))
            return;

        _canvas = GameObject.AddComponent<Canvas>();
        GameObject.AddComponent<GraphicRaycaster>();
    }

    private void Refresh(string layerName, int newOrder)
    {
        order = newOrder;
        if (_canvas.IsAlive())
        {
            (_canvas.OverrideSorting, _canvas.SortingOrder, _canvas.SortingLayerName) = (true, order, layerName);
            return;
        }

        // Inactive ones count, since an effect may still be waiting out its start delay.
        using var renderers = new ScratchList<Renderer>();
        GameObject.GetComponentsInChildren(renderers.Items, includeInactive: true);
        foreach (Renderer renderer in renderers.Items)
            (renderer.SortingLayerName, renderer.SortingOrder) = (layerName, order);
    }
}
