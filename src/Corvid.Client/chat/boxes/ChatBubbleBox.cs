using CorvidEngine.UI;
using Framework;

namespace CSGUI;

/// <summary>A chat box whose text stands in a bubble that grows with it.</summary>
public abstract class ChatBubbleBox : CSGUIChatBoxBase
{
    private static readonly Vector2 TextMargin = new(15f, 20f);

    public Image? ChatBG;
    public CSGUIImage? HeadIcon;

    /// <summary>False for a box on the right, which grows to the left.</summary>
    public bool LeftToRight = true;
    public float ChatBG_GapTop = 4f;
    public float ChatBG_GapLeft = 10f;
    public float ChatBG_GapBottom = 4f;
    public float ChatBG_GapRight = 8f;

    private float _defaultBubbleHeight;
    private Vector2 _chatFieldCtp;

    public void OnHeadIconClicked() => ChatInterface.OnActorClickEvent(MessageData);

    public override void DOLayout()
    {
        if (!ChatField.IsAlive())
            return;

        RectTransform field = ChatField.RectTransform;
        Vector2 size = new Vector2(ChatField.PreferredWidth, ChatField.PreferredHeight) + TextMargin;
        size.X = MathF.Min(size.X, field.Rect.Width);
        field.AnchoredPosition = _chatFieldCtp + new Vector2(LeftToRight ? 0f : field.Rect.Width - size.X, 0f);

        Vector2 bubble = size + new Vector2(ChatBG_GapLeft + ChatBG_GapRight, ChatBG_GapTop + ChatBG_GapBottom);
        ChatBoxRectTransform.SizeDelta =
            DefaultChatBoxSize + new Vector2(0f, MathF.Max(bubble.Y - _defaultBubbleHeight, 0f));
        MakeRoom(field, ref bubble);
        ChatBG.OrNull()?.RectTransform.SizeDelta = bubble;
    }

    /// <summary>Lets a box put more than the text into its bubble.</summary>
    protected virtual void MakeRoom(RectTransform field, ref Vector2 bubble) { }

    protected override void OnCreated()
    {
        base.OnCreated();
        _defaultBubbleHeight = ChatBG.OrNull()?.RectTransform.SizeDelta.Y ?? 0f;
        _chatFieldCtp = ChatField.OrNull()?.RectTransform.AnchoredPosition ?? default;
        // The head icon's click comes from a click handler beside the icon or, in older boxes, from its clicking image.
        if (HeadIcon.OrNull() is { } icon)
        {
            Signal? click = icon.GetComponent<CSGUIClickHandler>().OrNull()?.OnClickEvent
                ?? icon.GetComponent<CSGUIImageClicker>().OrNull()?.OnClickEvent;
            click?.AddListener(OnHeadIconClicked);
        }
    }
}
