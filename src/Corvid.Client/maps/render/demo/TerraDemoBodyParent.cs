using CorvidEngine.Animation;

namespace TerraSupport.SceneNavigation;

/// <summary>Plays the animation states of the demo's figure.</summary>
public sealed class TerraDemoBodyParent : Behaviour
{
    private Animator? m_Animator;
    private string? _playing;

    /// <summary>Asking again for the state that plays leaves it playing, rather than starting it from its first frame.</summary>
    public void PlayAction(string anim)
    {
        if (anim == _playing || !m_Animator.IsAlive())
            return;

        _playing = anim;
        m_Animator.Play(anim);
    }

    protected override void OnFirstFrame() => m_Animator = GetComponentInChildren<Animator>();
}
