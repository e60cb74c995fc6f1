/*
 * Starts the parts of the client that scripts and messages rely on, and keeps static state that
 * outlives any one game state. StartupApplication registers the handler of message 0, 49, then
 * starts the network side, the maps and the pets. Entering or leaving a game state ends any wait
 * for a response, and a stop of the engine puts the static settings back to their starting values.
 */
using CorvidCommon;
using GameCore;
using NetWorkUnit;

namespace Framework;

/// <summary>The scripts' main door to the running game, and the receiver of the messages that no other control takes.</summary>
public sealed partial class GameInterface : Singleton<GameInterface>, IGameStateListener
{
    /// <summary>
    /// To get metres, divide by the first or multiply by the second: 250 centimetres give 2.5
    /// metres either way.
    /// </summary>
    public const float METER_TO_CMETER = 100f;
    public const float CMETER_TO_METER = 0.01f;

    // Scripts can make these four, but the callbacks that are raised are those of the skill facade.
    public delegate void PlayerUserSkillRequest(int id);

    public delegate void PlayerUserSkillResponse(int id, int code);

    public delegate void EntityUserSkillRequest(long handle, int id);

    public delegate void EntityUserSkillResponse(long handle, int id, byte code);

    public static PlayerUserSkillRequest? PlayerUserSkillRequestCallback;
    public static PlayerUserSkillResponse? PlayerUserSkillResponseCallback;
    public static EntityUserSkillRequest? EntityUserSkillRequestCallback;
    public static EntityUserSkillResponse? EntityUserSkillResponseCallback;

    // The settings and the heartbeat are static, so a fresh engine must find them as they start.
    static GameInterface() => Engine.Stopped += ResetStatics;

    /// <summary>
    /// This and the three setters below replace the stored callback instead of adding to it, and
    /// null leaves none.
    /// </summary>
    public static void SetPlayerUserSkillRequest(PlayerUserSkillRequest? callback) =>
        PlayerUserSkillRequestCallback = callback;

    public static void SetPlayerUserSkillResponse(PlayerUserSkillResponse? callback) =>
        PlayerUserSkillResponseCallback = callback;

    public static void SetEntityUserSkillRequest(EntityUserSkillRequest? callback) =>
        EntityUserSkillRequestCallback = callback;

    public static void SetEntityUserSkillResponse(EntityUserSkillResponse? callback) =>
        EntityUserSkillResponseCallback = callback;

    public void StartupApplication()
    {
        NetworkManager.Instance.Register(0, 49, Recv_Lantency);
        StartupApplicationNetwork();
        StartMaps();
        PetInterface.StartupApplication();
    }

    public void EnterGameState() => WaitingForResponse = false;

    public void LeaveGameState()
    {
        // Drops the listeners gathered during this state, so that they are not called in the next
        // one.
        EntityEventListeners.Clear();
        WaitingForResponse = false;
    }

    /// <summary>
    /// Field initialisers run once per process and not once per engine, so a static setting added
    /// to the class needs a line here too, or its last value carries over into the next run.
    /// </summary>
    private static void ResetStatics()
    {
        CantWalkNotifyCD = 3f;
        (LatencyTimeout, TimeoutCheckInterval, TimeoutCheckStarted) = (30f, 6f, 0f);
        (EnableTimoutCheck, WaitingForResponse) = (false, false);
        (LastLatencySendGameTime, LastLatencySendUnixTime, ClientLatency, PingTime) = (0f, 0u, 0u, 0u);
        (s_unansweredSinceGameTime, s_unansweredSinceUnixTime) = (0f, 0u);
        s_outstandingRequests.Clear();
        ChatInterface.ForgetUnconfirmedLines();
        (PlayerUserSkillRequestCallback, PlayerUserSkillResponseCallback) = (null, null);
        (EntityUserSkillRequestCallback, EntityUserSkillResponseCallback) = (null, null);
    }

    public void QuitApplication() =>
        MsgDispatcher.RemoveEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, OnMessageMapLoadFinish);
}
