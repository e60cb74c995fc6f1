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
        {
            CSGUIManager.Instance.OrNull()?.UnMaskWindow(story.JumpUIMaskValue);
            story.JumpUIMaskValue = 0;
        }
        else
        {
            // A mask answers only the types that it newly hid: a second jump keeps what the first one hid.
            story.JumpUIMaskValue |= CSGUIManager.Instance.OrNull()?.MaskWindow([GUIWindowType.HUDName]) ?? 0;
        }
        story.StartBlockUI(isNotJokstrick);
    }
}
