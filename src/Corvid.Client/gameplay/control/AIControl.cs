/*
 * Passes the server's AI state messages on to the creatures they name. StartupApplication
 * registers the two handlers, 92 for entering a state and 93 for leaving one, and has to run
 * before either message can arrive here.
 */
using CorvidCommon;
using GameLogic;
using NetWorkUnit;
using Protocols;

namespace GameState;

/// <summary>Tells entities which states of the server's AI they enter and leave.</summary>
public sealed class AIControl : Singleton<AIControl>, IGameStateListener
{
    public static void Recv_EnterAIState(NetPacket packet)
    {
        Protocol_26.Protocol_92_recv(packet, out long handle, out byte state, out long target, out int extra);
        // A message whose handle finds no creature is dropped and not kept for later.
        if (EntityManager.Instance.FindEntity(handle, out Creature? entity))
            entity.EnterServerAIState(state, target, extra);
    }

    public static void Recv_LeaveAIState(NetPacket packet)
    {
        Protocol_26.Protocol_93_recv(packet, out long handle, out byte state);
        if (EntityManager.Instance.FindEntity(handle, out Creature? entity))
            entity.LeaveServerAIState(state);
    }

    public void StartupApplication()
    {
        NetworkManager.Instance.Register(26, 92, Recv_EnterAIState);
        NetworkManager.Instance.Register(26, 93, Recv_LeaveAIState);
    }
}
