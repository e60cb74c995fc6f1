using CorvidEngine.Rendering;
using CorvidEngine.UI;

/// <summary>Gives the renderers at and below its object, or with <see cref="isUI"/> a canvas of its own, a place in the order of drawing.</summary>
public sealed class RenderOrder : Behaviour
{
    public string sortingLayerName = SortingLayers.Default;
    public int sortingOrder;
    public bool isUI;

    public void Init()
    {
        if (isUI)
        {
            var canvas = GameObject.GetOrAddComponent<Canvas>();
            (canvas.OverrideSorting, canvas.SortingOrder, canvas.SortingLayerName) = (
                true,
                sortingOrder,
                sortingLayerName
            );
            return;
        }

        foreach (Renderer renderer in GetComponentsInChildren<Renderer>())
            (renderer.SortingLayerName, renderer.SortingOrder) = (sortingLayerName, sortingOrder);
    }

    protected override void OnFirstFrame() => Init();
}
