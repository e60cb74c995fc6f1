using CorvidEngine.UI;
using Framework;
using GameCore;

/// <summary>Shows the server's reply delay, green while it is small and red when it is too long to play with.</summary>
public sealed class PingUI : Behaviour
{
    private const uint Quick = 30;
    private const uint Slowest = 400;

    public Text? ping;

    protected override void OnFirstFrame()
    {
        MsgDispatcher.AddEventListener(GlobalEventType.EVT_PING_CHANGE, Refresh);
        Refresh(null);
    }

    protected override void OnDestroyed() =>
        MsgDispatcher.RemoveEventListener(GlobalEventType.EVT_PING_CHANGE, Refresh);

    private void Refresh(object?[]? arguments)
    {
        if (!ping.IsAlive())
            return;

        uint milliseconds = Math.Clamp(GameInterface.PingTime, 1, Slowest);
        ping.Content = $"{milliseconds}ms";
        ping.Color =
            milliseconds < Quick ? Color.Green
            : milliseconds < Slowest ? Color.White
            : Color.Red;
    }
}
