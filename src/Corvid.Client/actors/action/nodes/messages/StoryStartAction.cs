/*
 * Hands its three settings to the story system once, at the start, and does not wait for the
 * duration.
 */
using Framework;

namespace ActionSystem;

/// <summary>Opens the story's letterbox.</summary>
[Node(ActionType.StoryStart)]
public sealed class StoryStartAction : Action
{
    public float duration = 0.5f;
    public bool isJump;
    public bool isShowBlack;

    protected override void OnStart() => StorySystem.Instance.StartBlackSide(duration, isJump, isShowBlack);
}
