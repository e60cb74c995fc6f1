using CorvidEngine.Rendering;
using SceneMap;

namespace SceneEditor;

/// <summary>Has the map switch its renderers off while the visible bound does not reach it.</summary>
public sealed class SERendererEnableSphere : SEVisibleSphere
{
    private Renderer[]? RendererArray;

    public bool IsCulled { get; private set; }

    public void SetCull(bool flag)
    {
        if (flag == IsCulled)
            return;

        IsCulled = flag;
        foreach (Renderer renderer in RendererArray ??= GetComponentsInChildren<Renderer>())
            renderer.OrNull()?.Enabled = !flag;
    }

    protected override void OnCreated() => MapManager.AddSESphere(this);

    protected override void OnDestroyed() => MapManager.RemoveSESphere(this);
}
