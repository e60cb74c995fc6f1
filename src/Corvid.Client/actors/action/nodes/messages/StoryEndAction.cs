/*
 * Hands both settings to the story system once, at the start, and does not wait for the duration.
 */
using Framework;

namespace ActionSystem;

/// <summary>Closes the story's letterbox.</summary>
[Node(ActionType.StoryEnd)]
public sealed class StoryEndAction : Action
{
    public float duration = 0.5f;
    public bool isShowNormalGUI = true;

    protected override void OnStart() => StorySystem.Instance.EndBlackSide(duration, isShowNormalGUI);
}
