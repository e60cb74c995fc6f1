namespace ActionSystem;

/// <summary>Masks or unmasks the name plates for a scripted jump, and switches the story's blocking canvas.</summary>
[Node(ActionType.JumpOpen)]
public sealed class JumpOpenAction : Action
{
    public bool isShowHUD;
    public bool isNotJokstrick = true;

    // TODO(story): at start, with isShowHUD unmask the story's JumpUIMaskValue, else mask HUDName into it; then
    // StorySystem.instance.StartBlockUI(isNotJokstrick).
}
