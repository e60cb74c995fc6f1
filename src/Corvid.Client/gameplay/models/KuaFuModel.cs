using CorvidCommon;

namespace GameState;

/// <summary>Where a cross-server connection goes.</summary>
public sealed class KuaFuModel : Singleton<KuaFuModel>
{
    public int ServerID { get; set; }

    public string IP { get; set; } = "";

    public int Port { get; set; }

    public string Key { get; set; } = "";
}
