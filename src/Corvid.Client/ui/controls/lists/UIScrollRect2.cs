using CorvidEngine.UI;

/// <summary>The scroll view of the chat window. New lines are held back while the player has dragged it away from the newest.</summary>
public class UIScrollRect2 : ScrollView
{
    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        // TODO(chat): above position 0 set ChatSimpleMessageHandler.IsNotAppendChatBox; otherwise, if it was set and the ChatWindow exists, SetCurrentChannelMain(its handler's channel, true), then clear it.
    }
}
