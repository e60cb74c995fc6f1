using CSGUI;
using Framework;

namespace ActionSystem;

/// <summary>Masks or unmasks the name plates for a scripted jump, and switches the story's blocking canvas.</summary>
[Node(ActionType.JumpOpen)]
public sealed class JumpOpenAction : Action
{
    public bool isShowHUD;
    public bool isNotJokstrick = true;

    protected override void OnStart()
    {
        StorySystem story = StorySystem.Instance;
        if (isShowHUD)
            CSGUIManager.Instance.OrNull()?.UnMaskWindow(story.JumpUIMaskValue);
        else
            story.JumpUIMaskValue = CSGUIManager.Instance.OrNull()?.MaskWindow([GUIWindowType.HUDName]) ?? 0;
        story.StartBlockUI(isNotJokstrick);
    }
}
