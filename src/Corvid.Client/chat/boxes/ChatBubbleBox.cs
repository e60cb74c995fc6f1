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

    private RectTransform? ChatBGRectTransform;
    protected RectTransform? NameTextRectTransform;
    private Vector2 DefaultChatBGRectTransformSize;

    /// <summary>The right edge of the template's text field, which a box growing to the left keeps.</summary>
    private float ChatFieldRectTransformOriginX;
    private Vector2 _chatFieldCtp;

    public void OnHeadIconClicked() => ChatInterface.OnActorClickEvent(MessageData);

    public override void DOLayout()
    {
        if (!ChatField.IsAlive())
            return;

        RectTransform field = ChatField.RectTransform;
        Vector2 size = new Vector2(ChatField.PreferredWidth, ChatField.PreferredHeight) + TextMargin;
        size.X = MathF.Min(size.X, field.Rect.Width);
        PlaceField(field);
        if (!LeftToRight)
            field.AnchoredPosition = field.AnchoredPosition with { X = ChatFieldRectTransformOriginX - size.X };

        Vector2 bubble = size + new Vector2(ChatBG_GapLeft + ChatBG_GapRight, ChatBG_GapTop + ChatBG_GapBottom);
        ChatBoxRectTransform.SizeDelta =
            DefaultChatBoxSize + new Vector2(0f, MathF.Max(bubble.Y - DefaultChatBGRectTransformSize.Y, 0f));
        MakeRoom(field, ref bubble);
        ChatBGRectTransform.OrNull()?.SizeDelta = bubble;
    }

    /// <summary>Lets a box put more than the text into its bubble.</summary>
    protected virtual void MakeRoom(RectTransform field, ref Vector2 bubble) { }

    /// <summary>Puts the text field back where the template has it, before it is measured again.</summary>
    protected virtual void PlaceField(RectTransform field) => field.AnchoredPosition = _chatFieldCtp;

    protected override void OnCreated()
    {
        base.OnCreated();
        ChatBGRectTransform = ChatBG.OrNull()?.RectTransform;
        DefaultChatBGRectTransformSize = ChatBGRectTransform.OrNull()?.SizeDelta ?? default;
        NameTextRectTransform = NameText.OrNull()?.RectTransform;
        if (ChatFieldRectTransform.OrNull() is { } field)
        {
            _chatFieldCtp = field.AnchoredPosition;
            if (!LeftToRight)
                ChatFieldRectTransformOriginX = field.AnchoredPosition.X + field.Rect.Width;
        }
        // The head icon's click comes from a click handler beside the icon or, in older boxes, from its clicking image.
        if (HeadIcon.OrNull() is { } icon)
        {
            Signal? click = icon.GetComponent<CSGUIClickHandler>().OrNull()?.OnClickEvent
                ?? icon.GetComponent<CSGUIImageClicker>().OrNull()?.OnClickEvent;
            click?.AddListener(OnHeadIconClicked);
        }
    }
}
