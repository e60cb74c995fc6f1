using CorvidCommon;

namespace GameState;

/// <summary>Where a cross-server connection goes. Nothing fills it yet.</summary>
public sealed class KuaFuModel : Singleton<KuaFuModel>
{
    public int _serverID;
    public string _ip = "";
    public int _port;
    public string _key = "";
}
