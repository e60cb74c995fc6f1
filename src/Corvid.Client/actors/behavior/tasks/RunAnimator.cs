/*
 * OnStart looks up the actor and hands it to Play, which subclasses override to start the
 * animation differently; OnUpdate then decides whether to wait.
 */
using CorvidEngine.Behaviours;

namespace ActorSystem.Tasks;

/// <summary>Plays an animation on the actor of an object, by default the tree's own. It never fails.</summary>
public class RunAnimator : TreeTask
{
    public Variable<int> AnimationID = 0;
    public Variable<float> AnimationSpeed = 1f;
    public Variable<GameObject?> InputGameObject = new(null);
    public bool WaitAnimationUtilEnd;
    public bool LeaveToIdle;

    private Actor? _actor;

    protected override void OnStart()
    {
        _actor = ObjectOrOwn(InputGameObject).GetComponent<Actor>();
        if (_actor.IsAlive() && AnimationID.Value >= 0)
            Play(_actor);
    }

    /// <summary>
    /// Waiting lasts while the actor's current animation id is above 0, whichever animation that
    /// is. A missing actor, or id 0, ends it at once.
    /// </summary>
    protected override TreeStatus OnUpdate() =>
        WaitAnimationUtilEnd && _actor.OrNull() is { CurrentAnimationID: > 0 }
            ? TreeStatus.Running
            : TreeStatus.Success;

    protected virtual void Play(Actor actor) => actor.RunAnimator(AnimationID.Value, LeaveToIdle, AnimationSpeed.Value);
}
