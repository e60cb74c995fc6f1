namespace Framework;

/// <summary>A panel that shows notices from the server.</summary>
public interface ChatSystemMessageReceiver
{
    void OnRecvSystemMessage(int boxType, string? iconName, string? sender, string message);
}
