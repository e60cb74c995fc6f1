/*
 * Wraps a time string in a fixed blue colour tag and gives the row a fixed size of 500 by 28,
 * whatever its text.
 */
using Framework;

namespace CSGUI;

/// <summary>The time stamp between private lines.</summary>
public sealed class ChatTimeScript : CSGUIChatBoxBase
{
    public void ChangeText(string time) => text = $"<color=#036ED6>{time}</color>";

    public override void DOLayout() => ChatBoxRectTransform.SizeDelta = new Vector2(500f, 28f);

    protected override void OnCreated()
    {
        base.OnCreated();
        ChatField.OrNull()?.RectTransform.AnchoredPosition = new Vector2(0f, 25f);
    }
}
