using CorvidEngine.Animation;

namespace ActionSystem;

/// <summary>Sets an object of the scene going: its state machine or, failing that, its default clip.</summary>
[Node(ActionType.EnableAnimator)]
public sealed class EnableAnimatorAction : Action
{
    public Slot<GameObject> InputGameObject => new(this, 0);

    protected override void OnStart()
    {
        if (InputGameObject.Value.OrNull() is not { } target)
            return;

        if (target.TryGetComponent(out Animator? animator))
            animator.Enabled = true;
        else if (target.TryGetComponent(out ClipPlayer? player))
        {
            player.Enabled = true;
            player.Play();
        }
    }
}
