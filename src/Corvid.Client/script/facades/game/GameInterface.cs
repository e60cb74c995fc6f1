using CorvidCommon;
using NetWorkUnit;

namespace Framework;

/// <summary>The scripts' main door to the running game, and the receiver of the messages that no other control takes.</summary>
public sealed partial class GameInterface : Singleton<GameInterface>, IGameStateListener
{
    // TODO(facades): the rest of the game facade.
    public void StartupApplication()
    {
        NetworkManager.Instance.Register(0, 49, Recv_Lantency);
        StartMaps();
        StartEntities();
    }

    public void EnterGameState() => WaitingForResponse = false;

    public void LeaveGameState() => WaitingForResponse = false;
}
