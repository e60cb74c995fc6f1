using Protocols;

namespace Framework;

// What the main player's controls tell the player and the server.
public sealed partial class GameInterface
{
    /// <summary>The least seconds between two notices that the player cannot walk.</summary>
    public static float CantWalkNotifyCD { get; set; } = 3f;

    public static void Req_JumpToServer(int teleportId) => Protocol_0.Protocol_27_send(teleportId);

    public static void SendPlayerNotify(string? text)
    {
        // TODO(facades): AddPlayerNotify(text), without merging, unless the text is empty.
    }
}
