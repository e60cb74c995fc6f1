using CorvidEngine.Rendering;
using SceneMap;

namespace SceneEditor;

/// <summary>Has the map switch its renderers off while the visible bound does not reach it.</summary>
public sealed class SERendererEnableSphere : SEVisibleSphere
{
    /// <summary>Whether it was placed while the game ran, rather than with the map.</summary>
    public bool IsRuntimeObject;

    /// <summary>Whether its renderers are off.</summary>
    public bool IsCulled;

    private Renderer[]? RendererArray;
    private Transform? m_thisTransform;

    public void SetCull(bool flag)
    {
        if (flag == IsCulled)
            return;

        IsCulled = flag;
        foreach (
            Renderer renderer in RendererArray ??= (
                m_thisTransform.OrNull() ?? Transform
            ).GetComponentsInChildren<Renderer>()
        )
            renderer.OrNull()?.Enabled = !flag;
    }

    protected override void OnCreated()
    {
        m_thisTransform = Transform;
        MapManager.AddSESphere(this);
    }

    protected override void OnDestroyed() => MapManager.RemoveSESphere(this);
}
