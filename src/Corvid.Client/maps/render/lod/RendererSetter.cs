using CorvidEngine.Rendering;

namespace Rendering;

/// <summary>Puts a model's renderers on one sorting layer.</summary>
public sealed class RendererSetter : Behaviour
{
    public List<Renderer> AttachedRenderer = [];
    public string SortingLayerName = SortingLayers.Default;

    public void GatherInfo() => GameObject.GetComponentsInChildren(AttachedRenderer);

    public void SetLayer() => AttachedRenderer.ForEach(each => each.SortingLayerName = SortingLayerName);

    protected override void OnCreated() => SetLayer();
}
