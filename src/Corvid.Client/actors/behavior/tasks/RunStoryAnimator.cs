namespace ActorSystem.Tasks;

/// <summary>Plays an animation only while a story is running.</summary>
public sealed class RunStoryAnimator : RunAnimator
{
    protected override void Play(Actor actor) =>
        actor.RunStoryAnimator(AnimationID.Value, LeaveToIdle, AnimationSpeed.Value);
}
