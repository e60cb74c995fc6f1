using CorvidEngine.Animation;
using CorvidEngine.Rendering;

namespace SceneEditor;

/// <summary>A placed piece of the map, which hides by switching off its renderers or its whole object.</summary>
public sealed class SERuntimeMapObject : SERuntimeLoadObject
{
    public bool m_useSetActive;

    /// <summary>Whether animators are switched along with the renderers.</summary>
    public bool m_withAnimator;

    private Renderer[]? m_rendererArray;
    private Animator[] m_animatorArray = [];

    public override void SetObjActive(bool active)
    {
        if (active == IsObjActive())
            return;

        base.SetObjActive(active);
        if (m_useSetActive)
        {
            GameObject.SetActive(active);
            return;
        }

        foreach (Renderer renderer in m_rendererArray ??= GetComponentsInChildren<Renderer>())
            renderer.Enabled = active;
        if (!m_withAnimator)
            return;

        m_animatorArray = GetComponentsInChildren<Animator>();
        foreach (Animator animator in m_animatorArray)
            animator.Enabled = active;
    }
}
