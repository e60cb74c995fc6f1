using System.Text.Json;
using Common;
using ConfigData;
using CorvidCommon;

namespace NetWorkUnit;

/// <summary>
/// Keeps the connection's state as the scripts see it, and routes each received packet to the first-chance receiver or
/// else to its native handler. There is one connection, so every <c>index</c> is ignored.
/// </summary>
public partial class NetworkManagerBase
{
    public const string cDataPath = "config/protocol/protocols.json";

    private readonly OnSocketReceviePacketHandler?[,] _mProtocolHandler = new OnSocketReceviePacketHandler?[256, 256];
    private NetWorkService? mNetWorkService;

    /// <summary>Answers true when it has handled the message.</summary>
    public delegate bool OnSocketReceviePacketDelegate(
        int sysID,
        int funcID,
        NetPacket packet,
        ref bool IsExpensivePacket
    );
    public delegate void OnSocketReceviePacketHandler(NetPacket packet);

    public OnSocketReceviePacketDelegate? onSocketReceviePacketDelegate;
    public string ServerIP = "";
    public int ServerPort;

    /// <summary>The real time at which the last packet was handled.</summary>
    public float LastRecvTime;

    /// <summary>The routing table: a number for each system and message id.</summary>
    public Dictionary<int, Dictionary<int, int>>? _mProtocolConfig;

    private NetWorkService Service =>
        mNetWorkService ?? throw new InvalidOperationException("No network service is attached.");

    public void SetNetWorkService(NetWorkService s)
    {
        mNetWorkService = s;
        NetPoolManager.Instance().AllocRecvQueue();
    }

    public NetWorkService? GetNetWorkService(int index = 0) => mNetWorkService;

    /// <summary>The address must be an IP literal.</summary>
    public void Connect(string address, int port, int index = 0)
    {
        ServerIP = address;
        ServerPort = port;
        SocketState = eSocketHelperState.eConnecting;
        Service.Connect(address, port);
    }

    public void Disconnect(int index = 0) => DisconnectAll();

    public void DisconnectAll()
    {
        SocketState = eSocketHelperState.eDisconnected;
        mNetWorkService?.Disconnect();
    }

    /// <summary>A pooled packet, to which the caller adds the message's fields before sending it.</summary>
    public NetPacket CreatePacket(byte sysId, byte msgId, int index = 0) => Service.CreatePacket(sysId, msgId);

    public void SendPacket(NetPacket? packet, int index = 0)
    {
        if (packet is not null)
            Service.SendPacket(packet);
    }

    /// <summary>Replaces a message's native handler; null removes it. Handlers outlast reconnects.</summary>
    public void Register(byte sysID, byte funcID, OnSocketReceviePacketHandler? handler) =>
        _mProtocolHandler[sysID, funcID] = handler;

    public void SetOnSocketReceviePacketDelegate(OnSocketReceviePacketDelegate? receiver) =>
        onSocketReceviePacketDelegate = receiver;

    public void Dispatch(byte sysID, byte funcID, NetPacket packet, ref bool IsExpensivePacket)
    {
        if (onSocketReceviePacketDelegate?.Invoke(sysID, funcID, packet, ref IsExpensivePacket) == true)
            return;
        if (_mProtocolHandler[sysID, funcID] is { } handler)
            handler(packet);
        else
            RepeatedLog.Warning("Unhandled Protocl", $"Unhandled Protocl sysID = {sysID} funcID = {funcID}");
    }

    /// <summary>Reads the routing table from <see cref="cDataPath"/>; <paramref name="file"/> only names it in the log.</summary>
    public void LoadCSharpSetting(string file)
    {
        try
        {
            string text = DataLoader.ReadString(GamePath.WritablePath, cDataPath);
            if (text.Length == 0)
                EngineLog.Info("no protocel for csharp " + file);
            else
                _mProtocolConfig = JsonSerializer.Deserialize<Dictionary<int, Dictionary<int, int>>>(text);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            throw;
        }
    }

    private void OnSocketReceviePacket(
        NetWorkService which,
        byte sid,
        byte fid,
        NetPacket packet,
        ref bool IsExpensivePacket
    )
    {
        LastRecvTime = Time.Real;
        Dispatch(sid, fid, packet, ref IsExpensivePacket);
    }
}
