/*
 * Forwards the scripts' connection calls to NetworkManager, prepares the protocol parser and
 * measures echo times. A ping runs as a routine on GameModeManager, so Ping returns at once and
 * the result arrives later through the callback. The parser needs a running script state before a
 * protocol file can be loaded.
 */
using System.Collections;
using CorvidEngine.Devices;
using GameState;
using NetWorkUnit;

namespace Lua;

/// <summary>The scripts' control of the connection to the game server.</summary>
public static class NetworkHelper
{
    public static void InitNetWorkProtocolParser(string filename)
    {
        // The parser is given the script state first, and Load comes after it; without a state
        // this throws before any file is read.
        NetWorkProtocolParser
            .Instance()
            .Init(LuaHost.MainState ?? throw new InvalidOperationException("The scripts are not running."));
        NetWorkProtocolParser.Instance().Load(filename);
    }

    public static void Connect(string address, int port, int index = 0) =>
        NetworkManager.Instance.Connect(address, port, index);

    public static void Disconnect(int which) => NetworkManager.Instance.Disconnect(which);

    public static void SetOnSocketCommunicateDelegate(Action? callback) =>
        NetworkManager.Instance.SetOnSocketCommunicateDelegate(callback);

    public static void SetOnSocketErrorEventDelegate(NetworkManagerBase.OnSocketErrorEventDelegate? callback) =>
        NetworkManager.Instance.SetOnSocketErrorEventDelegate(callback);

    public static void SetOnSocketTimeoutDelegate(NetworkManagerBase.OnSocketTimeoutDelegate? callback) =>
        NetworkManager.Instance.SetOnSocketTimeoutDelegate(callback);

    /// <summary>Reports once: the address that answered with the echo time in milliseconds, or "timeout" with the seconds waited.</summary>
    public static void Ping(string address, float tick, float timeout, Action<string, string, float>? resultCallback) =>
        GameModeManager.Instance.StartRoutine(WaitForEcho(address, tick, timeout, resultCallback));

    private static IEnumerator WaitForEcho(
        string address,
        float tick,
        float timeout,
        Action<string, string, float>? report
    )
    {
        float start = Time.Real;
        // Disposed when the routine ends, by an answer or by the timeout.
        using var ping = new EchoPing(address);
        while (!ping.IsDone)
        {
            // A tick of 0 or less yields null instead of a timed wait.
            yield return tick > 0f ? Yielders.GetWaitForSeconds(tick) : null;
            // Tested only after a wait, so the seconds reported can exceed the limit: a tick of
            // 0.5 with a timeout of 1.2 reports about 1.5.
            if (Time.Real - start is var waited && waited > timeout)
            {
                report?.Invoke(address, "timeout", waited);
                yield break;
            }
        }
        report?.Invoke(address, ping.Address, ping.Milliseconds);
    }
}
