/*
 * Shows chat text in one bubble, which is reused for later texts. SetChatDialogue makes the bubble
 * if needed, stops the tweens of the previous text, and then either leaves the new text up or
 * scales it in and fades it out after the given time. The fade's end runs CloseChatDialogue, which
 * can also be called directly. Both methods go through StopTimedShow, so a replaced or closed text
 * leaves no tween running.
 */
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using CSGUI;

// The chat bubble, which is made when a plate first needs one.
public partial class HUDComponent
{
    private const float BubbleTransitionTime = 0.2f;

    public Transform? ChatBubblePrefab;

    /// <summary>Without it, the bubble goes <see cref="ChatBubbleY"/> above <see cref="TopRoot"/>.</summary>
    public Transform? ChatBubbleRoot;
    public float ChatBubbleY = 50f;
    public float ChatBubbleDelay = 3f;

    private CSGUITextArea? chatBubble;
    private CanvasGroup? chatBubbleCanvasGroup;

    /// <summary>Whether a timed bubble's scale-in and fade are running.</summary>
    private bool chatBubbleShowAnimating;
    private Tweener? _bubbleScale;
    private Tweener? _bubbleFade;

    public void SetChat(string? text) => SetChatDialogue(text, ChatBubbleDelay);

    /// <param name="time">0 or less leaves the bubble up until it is replaced or closed.</param>
    public void SetChatDialogue(string? text, float time)
    {
        if (!chatBubble.IsAlive())
        {
            chatBubble = CreateBubble();
            chatBubbleCanvasGroup = chatBubble.OrNull()?.GameObject.GetOrAddComponent<CanvasGroup>();
        }
        if (!chatBubble.IsAlive() || !chatBubbleCanvasGroup.IsAlive())
            return;

        // An old fade left running would dim the new text and close it on the old text's schedule.
        StopTimedShow();
        chatBubble.GameObject.SetActive(true);
        chatBubble.SetText(text);
        CanvasGroup group = chatBubbleCanvasGroup;
        group.Alpha = 1f;
        SetShown(chatBubble, time <= 0f);
        if (time <= 0f)
            return;

        SetComponentVisibleFlag(m_chat_bubble_bit, true);
        chatBubbleShowAnimating = true;
        _bubbleScale = chatBubble.Transform.TweenScale(1f, BubbleTransitionTime).SetEase(Ease.OutBack);
        // Both tweens are started together, and only the fade is delayed. With a time of 3 seconds
        // the bubble has scaled in at 0.2, begins to fade at 3 and closes at 3.2.
        _bubbleFade = group.TweenAlpha(0f, BubbleTransitionTime).SetDelay(time).OnComplete(CloseChatDialogue);
    }

    public bool IsChatDialogue() => chatBubble.IsAlive() && chatBubble.GameObject.ActiveSelf;

    public void CloseChatDialogue()
    {
        SetComponentVisibleFlag(m_chat_bubble_bit, false);
        StopTimedShow();
        chatBubble.OrNull()?.GameObject.SetActive(false);
    }

    private CSGUITextArea? CreateBubble()
    {
        if (!ChatBubblePrefab.IsAlive())
            return null;

        // The first parent that is alive is used: ChatBubbleRoot, then TopRoot, then the plate's
        // own transform.
        Transform bubble = Instantiate(ChatBubblePrefab, ChatBubbleRoot.OrNull() ?? TopRoot.OrNull() ?? Transform);
        if (!ChatBubbleRoot.IsAlive())
            bubble.LocalPosition = Vector3.Up * ChatBubbleY;
        else if (bubble is RectTransform rect)
            rect.AnchoredPosition = Vector2.Zero;
        return bubble.GetComponent<CSGUITextArea>();
    }

    private void StopTimedShow()
    {
        if (!chatBubbleShowAnimating)
            return;

        _bubbleScale?.Kill();
        _bubbleFade?.Kill();
        _bubbleScale = _bubbleFade = null;
        chatBubbleShowAnimating = false;
    }
}
