namespace ActorAnimator;

/// <summary>A component beside an animator that wants to hear when its animations end.</summary>
public interface IAnimationStateEvents
{
    ActorStateMachineControllerBase.MonoOnEndOfAnimation monoOnEndOfAnimation { get; }
}
