namespace Framework;

// What the game tells the player, and the switches of the name plates.
public sealed partial class GameInterface
{
    public static void SendPlayerNotify(string? text)
    {
        // TODO(hud): AddPlayerNotify(text), without merging, unless the text is empty.
    }

    // TODO(hud): the other notices that go to SystemMsgTip, and EnableHUDNameCondition, EnableHUDHpbarCondition and ResetHUDCondition; export them.
    // TODO(chat): the notices that go to the marquee and the tips (SendHorseLampMessage, SendAttrChangeNotify and their like); export them.
}
