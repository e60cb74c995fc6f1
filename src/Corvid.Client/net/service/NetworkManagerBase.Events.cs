using GameCore;

namespace NetWorkUnit;

// The connection's events reach the main thread through the bus's delayed queue, so the state lags by a frame or more.
public partial class NetworkManagerBase
{
    private bool _mInited;

    public delegate void OnSocketErrorEventDelegate(string type, string code, string error);

    /// <summary>Takes the Unix time of the last heartbeat and the seconds since, then the same two in game time.</summary>
    public delegate void OnSocketTimeoutDelegate(uint lastsend, uint timeout, float glastsend, float gtimeout);

    public enum eSocketHelperState
    {
        eDisconnected = 0,
        eConnecting = 1,
        eConnected = 2,
        eCommunication = 3,
    }

    public eSocketHelperState SocketState;
    public Action? onSocketConnectDelegate;
    public Action? onSocketCommunicateDelegate;
    public OnSocketErrorEventDelegate? onSocketErrorEventDelegate;
    public OnSocketTimeoutDelegate? onSocketTimeoutDelegate;

    public void Initialize()
    {
        if (_mInited)
            return;
        _mInited = true;

        MsgDispatcher.AddEventListener(GlobalEventType.SOCKET_ERROR_EVENT, OnSocketErrorEvent);
        MsgDispatcher.AddEventListener(GlobalEventType.SOCKET_CONNECT, OnSocketConnect);
        MsgDispatcher.AddEventListener(GlobalEventType.SOCKET_COMMUNICATE, OnSocketCommunicate);
        NetWorkService.OnRecvPacketHandler = OnSocketReceviePacket;
        NetWorkService.s_OnConnected = static service =>
            MsgDispatcher.SendMessageDelay(GlobalEventType.SOCKET_CONNECT, [service]);
        NetWorkService.s_OnCommunicated = static service =>
            MsgDispatcher.SendMessageDelay(GlobalEventType.SOCKET_COMMUNICATE, [service]);
        NetWorkService.s_OnSocketError = static (service, error) =>
            MsgDispatcher.SendMessageDelay(GlobalEventType.SOCKET_ERROR_EVENT, [service, error]);
    }

    public void SetOnSocketCommunicateDelegate(Action? callback) => onSocketCommunicateDelegate = callback;

    public void SetOnSocketErrorEventDelegate(OnSocketErrorEventDelegate? callback) =>
        onSocketErrorEventDelegate = callback;

    public void SetOnSocketTimeoutDelegate(OnSocketTimeoutDelegate? callback) => onSocketTimeoutDelegate = callback;

    public void OnSocketTimeout(uint lastsend, uint timeout, float glastsend, float gtimeout)
    {
        EngineLog.Warning(
            FormattableString.Invariant(
                $"OnSocketTimeout : the server has not answered the heartbeat sent {gtimeout:0.#} s ago; the last of what it sent came {Time.Real - LastRecvTime:0.#} s ago"
            )
        );
        onSocketTimeoutDelegate?.Invoke(lastsend, timeout, glastsend, gtimeout);
        // After the scripts, who may clear the notices as they leave the game, so that the player reads it over what
        // they show.
        Framework.ChatInterface.TellUnconfirmedLines();
    }

    private void OnSocketConnect(object?[]? arguments)
    {
        if (IsFromAnotherService(arguments))
            return;
        SocketState = eSocketHelperState.eConnected;
        EngineLog.Info("OnSocketConnect");
        onSocketConnectDelegate?.Invoke();
    }

    private void OnSocketCommunicate(object?[]? arguments)
    {
        if (IsFromAnotherService(arguments))
            return;
        SocketState = eSocketHelperState.eCommunication;
        EngineLog.Info("OnSocketCommunicate");
        onSocketCommunicateDelegate?.Invoke();
    }

    private void OnSocketErrorEvent(object?[]? arguments)
    {
        if (IsFromAnotherService(arguments))
            return;
        SocketState = eSocketHelperState.eDisconnected;
        if (arguments is not [_, NetErrorEvent(var kind, var code, var message)])
        {
            EngineLog.Error("OnSocketDisconnect fuck up");
            return;
        }
        EngineLog.Warning($"OnSocketErrorEvent : {kind},{code},{message}");
        onSocketErrorEventDelegate?.Invoke(kind.ToString(), code.ToString(), message);
        // A reset or a close may have swallowed what went out last, as a silence may.
        Framework.ChatInterface.TellUnconfirmedLines();
    }

    // The events come a frame late from the connection's threads: one of a service that is no longer this manager's,
    // such as a connection that a server closed as an earlier run of the engine ended, says nothing of the current one.
    private bool IsFromAnotherService(object?[]? arguments) =>
        arguments is [NetWorkService service, ..] && service != mNetWorkService;
}
