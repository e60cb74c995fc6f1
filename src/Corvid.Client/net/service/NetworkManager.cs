namespace NetWorkUnit;

/// <summary>The one connection manager, through which the rest of the program talks to the game server.</summary>
public sealed class NetworkManager : NetworkManagerBase
{
    private static NetworkManager? _mInstance;

    static NetworkManager() =>
        Engine.Stopped += () =>
        {
            _mInstance?.DisconnectAll();
            _mInstance = null;
        };

    public static NetworkManager Instance
    {
        get
        {
            _mInstance ??= new NetworkManager();
            _mInstance.Initialize();
            return _mInstance;
        }
    }
}
