using CorvidEngine.Rendering;

namespace Rendering;

/// <summary>Puts a model's renderers on one sorting layer.</summary>
public sealed class RendererSetter : Behaviour
{
    public List<Renderer> AttachedRenderer = [];

    /// <summary>The layer's place relative to the default one. It alone is applied; the name and order are kept with the data.</summary>
    public int SortingLayerID;
    public string SortingLayerName = "";
    public int SortingOrder;

    public void GatherInfo() => GameObject.GetComponentsInChildren(AttachedRenderer);

    public void SetLayer()
    {
        string layer = SortingLayers.NameOf(SortingLayerID);
        foreach (Renderer each in AttachedRenderer)
            each.OrNull()?.SortingLayerName = layer;
    }

    protected override void OnCreated() => SetLayer();
}
