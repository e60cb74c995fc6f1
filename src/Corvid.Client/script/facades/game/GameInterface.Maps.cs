using GameCore;
using GameLogic;
using GameState;
using NetWorkUnit;
using Protocols;
using SceneMap;

namespace Framework;

public sealed partial class GameInterface
{
    /// <summary>Starts to load the map that the scripts have asked for.</summary>
    public static void DoLoadScene()
    {
        SceneModel scenes = SceneModel.Instance();
        if (scenes.CurrentSceneConfig is not { } entry)
            return;

        if (PlayerAvatarControl.PlayerAvatar.OrNull() is { } player)
        {
            player.StopAllCommands();
            if (scenes.GetCurrentSceneConfig() is { defaultDirection: not 0 and int direction })
                player.ChangeDir(direction, now: true);
        }

        // An entry without a map names no level to load.
        if (entry.MapName is not { Length: > 0 } map)
            return;

        string levelName = scenes.GetSceneFileName(map);
        string dataName = scenes.GetSceneDataName(entry.Scene_id);
        GameModeManager.Instance.OnSceneLoadStart();
        MapManager.Instance.LoadLevel(levelName, dataName, entry.Scene_id);
    }

    public static void SetSceneSleep() => MapManager.Instance.OrNull()?.SetSceneSleep(true);

    public static void SetSceneAwake() => MapManager.Instance.OrNull()?.SetSceneAwake(true);

    /// <summary>Asks the server which obstacles are closed.</summary>
    public static void Req_ObstacleChange() => Protocol_20.Protocol_10_send();

    private static void StartMaps()
    {
        NetworkManager.Instance.Register(20, 10, Recv_ObstacleList);
        NetworkManager.Instance.Register(20, 11, Recv_ObstacleChange);
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, OnMessageMapLoadFinish);
    }

    private static void OnMessageMapLoadFinish(object?[]? args)
    {
        // A reload that changed nothing ends no load: the map that shows has had its finish, and scripts would do
        // their work for entering it twice.
        if (MapLoader.hasInstance && MapLoader.Instance.IsTellingUnchangedMap)
            return;
        Req_ObstacleChange();
        MapManager.Instance.OnSceneLoadFinish();
    }

    private static void Recv_ObstacleList(NetPacket packet)
    {
        Protocol_20.Protocol_10_recv(packet, out _, out List<int> closed);
        MapManager.Instance.HideAllTriggeredEffects();
        if (MapManager.Instance.SetObstacleActive(closed))
            EntityUtils.StopWalkers();
    }

    private static void Recv_ObstacleChange(NetPacket packet)
    {
        Protocol_20.Protocol_11_recv(packet, out int id, out sbyte isClosed);
        MapManager.Instance.SetObstacleActive(id, isClosed != 0);
        EntityUtils.StopWalkers();
    }
}
