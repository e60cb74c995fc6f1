using CorvidCommon;
using Helpers;
using NetWorkUnit;
using Protocols;

namespace GameState;

/// <summary>Asks for the server's clock on entering the game, and estimates it from then on. Its times are short time stamps.</summary>
public sealed class GameUtilityControl : Singleton<GameUtilityControl>, IGameStateListener
{
    static GameUtilityControl() => Engine.Stopped += ForgetServerTime;

    /// <summary>The clock as last received; 0 for none.</summary>
    public static uint ServerTime { get; private set; }

    public static float ServerRecvTime { get; private set; }

    public static DateTime ServerRecvDateTime { get; private set; }

    public static void Init() => NetworkManager.Instance.Register(26, 8, Recv_ServerTime);

    public static void Fini() { }

    public static void Recv_ServerTime(NetPacket packet)
    {
        Protocol_26.Protocol_8_recv(packet, out uint time, out _);
        ServerTime = time;
        ServerRecvTime = Time.Real;
        ServerRecvDateTime = Time.UtcNow;
        EngineLog.Info("服务器时间>>>>>>>>" + GetServerTime());
    }

    /// <summary>The local time until the server has answered.</summary>
    public static DateTime GetServerTime() =>
        ServerRecvTime == 0f ? Time.LocalNow : UnixHelper.ShortUnixTimeToDateTime(GetServerDateTimeInSecond());

    public static float GetPassTime() => Time.Real - ServerRecvTime;

    public static double GetPassDateTime() => (Time.UtcNow - ServerRecvDateTime).TotalSeconds;

    public static uint GetServerTimeInSecond() => ServerTime + WholeSeconds(GetPassTime());

    public static uint GetServerDateTimeInSecond() => ServerTime + WholeSeconds(GetPassDateTime());

    public static uint GetServerDiffTime(uint servertime) => servertime + WholeSeconds(GetPassTime()) - ServerTime;

    public static uint GetServerDiffDateTime(uint servertime) =>
        servertime + WholeSeconds(GetPassDateTime()) - ServerTime;

    /// <summary>The seconds until the server's clock reaches that time, or 0 when it has.</summary>
    public static int GetCoolDownTime(uint servertime) => Math.Max(0, (int)(servertime - GetServerTimeInSecond()));

    public void StartupApplication() => Init();

    public void EnterGameState() => Protocol_26.Protocol_5_send();

    public void LeaveGameState() => ForgetServerTime();

    private static uint WholeSeconds(double seconds) => (uint)(long)seconds;

    private static void ForgetServerTime() =>
        (ServerTime, ServerRecvTime, ServerRecvDateTime) = (0, 0f, DateTime.MinValue);
}
