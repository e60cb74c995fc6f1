using CorvidEngine.UI;
using Framework;
using GameLogic.GUI;

/// <summary>The scroll view of the chat window. New lines are held back while the player has dragged it away from the newest.</summary>
public class UIScrollRect2 : ScrollView
{
    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        bool isScrolledBack = VerticalNormalizedPosition > 0f;
        if (!isScrolledBack && ChatSimpleMessageHandler.IsNotAppendChatBox && ChatWindow.HasInstance)
            ChatWindow.Instance.SetCurrentChannelMain(ChatWindow.Instance.CurrentChannel, force: true);
        ChatSimpleMessageHandler.IsNotAppendChatBox = isScrolledBack;
    }
}
