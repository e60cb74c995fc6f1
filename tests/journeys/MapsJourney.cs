/*
 * Drives map loading directly through the scene interface, with a placeholder object as the
 * player, and checks what is on the map, on the screen and in memory. Two listeners set up at the
 * start record the loading progress and the last finish message, and the helper that enters a map
 * waits on that message. The steps depend on their order: the gate is left closed for the trips,
 * whose wait for the village needs its doors, and the highland's package is damaged only at the
 * end.
 */
using AssetBundleBuilder;
using Common;
using Corvid.SampleServer;
using CorvidEngine.Collisions;
using CorvidEngine.Navigation;
using CorvidEngine.Rendering;
using Framework;
using GameCore;
using GameDLL;
using GameState;
using Helpers;
using NetWorkUnit;
using SceneMap;
using SceneRender;
using SceneSystem.CameraSystem;
using static NetWorkUnit.NetworkManagerBase;

namespace Corvid.Journeys;

/// <summary>The sample's two maps: loading, the camera, the gate, the shadow, ten trips between them, and maps that cannot be loaded.</summary>
public sealed class MapsJourney : Journey
{
    private const int Village = 1;
    private const int Highland = 2;
    private const int Gate = 1;

    /// <summary>
    /// Grows with each load and is not cleared, so it is compared only after the first one.
    /// </summary>
    private readonly List<string> _progress = [];
    private object?[]? _finish;

    /// <summary>
    /// Looked up at each use, so no step keeps hold of a camera from an earlier map.
    /// </summary>
    private static CineMapCamera Rig => Assert.IsType<CineMapCamera>(MapCameraLocator.mapCamera);

    protected override void Play()
    {
        Gates gates = Start().Get<Gates>();
        FirstLoad();
        TurningAndZooming();
        FadingWall();
        Shadow();
        ClosingTheGate(gates);
        Trips();
        Failures();
    }

    /// <summary>
    /// The two points lie 10 apart on a straight line through the gate, so a length near 10 means
    /// open and a much longer one means a detour.
    /// </summary>
    private static float WayThroughTheGate() =>
        MapHelper.GetPathWithLength(new Vector3(40f, 0f, 55f), new Vector3(40f, 0f, 65f));

    private static Vector3 Ground(float x, float z) => PhysicsUtil.GetTerrainPosition(new Vector3(x, 0f, z));

    // Weak, since whatever holds an asset keeps it loaded.
    private static WeakReference GroundPaint() =>
        new(
            Assert.IsType<Texture2D>(
                GameObject.Find("ThisMapOnly/Ground")!.GetComponentInChildren<Renderer>()!.SharedMaterial!.MainTexture
            )
        );

    /// <summary>
    /// Projects with the camera as it stands now, so the picture must have been taken from the same
    /// view.
    /// </summary>
    private static Color32 At(Picture picture, Vector3 point)
    {
        Vector3 pixel = Camera.Main!.WorldToScreenPoint(point);
        return picture[(int)pixel.X, (int)pixel.Y];
    }

    /// <summary>
    /// The listeners are added before any map is entered, so the first load's progress is caught
    /// from its first share. Returns only once the client is in communication with the server,
    /// which the gate messages need.
    /// </summary>
    private GameServer Start()
    {
        Launch(TestContent.Fixture(Folder, ("builtin.ab/Main.scene.json", "{}")).InstalledFolder);
        ClientRig.Start(TestContent.Sample());
        UpdateScript.LoaderIntialize();
        GameInterface.Instance().StartupApplication();
        OptionInterface.EnablePlayerShadow = true;
        PlayerAvatarModel.Instance().SetAttribute(new actor_attr());
        MsgDispatcher.AddEventListener(GlobalEventType.UILOADING_PROGRESS, args =>
            _progress.Add($"{args![0]} {args[1]}")
        );
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, args => _finish = args);

        GameServer server = StartServer();
        NetworkManager.Instance.Connect("127.0.0.1", server.Port);
        WaitUntil(() => NetworkManager.Instance.SocketState == eSocketHelperState.eCommunication);
        return server;
    }

    private void FirstLoad()
    {
        Assert.Equal([Village, true, "场景加载完成"], Enter(Village));
        Assert.Equal(
            [
                "0.1 解析场景配置",
                "0.4 读取场景资源",
                "0.5 实例化场景",
                "0.6 初始化导航图",
                "0.7 创建可破坏物件",
                "0.8 创建特效",
                "0.9 创建触发器",
                "0.95 创建场景音源",
                "-1 场景加载完成",
            ],
            _progress
        );
        Assert.Equal("village", SceneManager.ActiveScene.Name);

        // A null picture skips the colour checks, and the rest of the journey still runs.
        if (Look("village", 40f, 29f, 0f) is { } village)
        {
            Assert.True(At(village, Ground(44f, 26.5f)) is { } grass && grass.G > grass.R + 30, "The grass is green.");
            Assert.True(At(village, Ground(39.4f, 25f)) is { } road && road.R > road.G, "The road is brown.");
        }
        Look("pond", 86f, 42f, 170f);

        // The teleport's glow is placed only when the visible bound comes near.
        Assert.Null(GameObject.Find("PortalGlow"));
        // Marks 40 units around the teleport as the visible bound; the null check above shows that
        // the glow was not there before.
        MapManager.Instance.SetSceneLayerDirty(Ground(94f, 96f), 40f);
        WaitUntil(() => GameObject.Find("PortalGlow").IsAlive());
        StepSeconds(1f);
        Look("teleport", 94f, 96f, 50f);
    }

    private void TurningAndZooming()
    {
        var middle = new Vector2(640f, 360f);
        Look("square", 40f, 33f, 0f);
        // The view starts at a turn of 0, so the 200 pixel drag alone must account for the 30 to
        // 90 degrees checked below.
        Drag(middle, middle + new Vector2(200f, 0f));
        Step(2);
        Assert.InRange(Camera.Main!.Transform.EulerAngles.Y, 30f, 90f);

        // Thirty notches are more than the zoom range takes, so the distance stops at its limit: 5
        // one way, 20 the other. It is measured from a point 1.3 above the ground where the player
        // stands.
        foreach ((int notches, float limit) in new[] { (30, 5f), (-30, 20f) })
        {
            TurnWheel(middle, notches);
            StepSeconds(0.5f);
            Near.Equal(
                limit,
                Vector3.Distance(Camera.Main.Transform.Position, Ground(40f, 33f) + Vector3.Up * 1.3f),
                0.1f
            );
        }
        // Undoes the zoom, which would otherwise stay at 20 for the views that follow.
        Rig.distance = 13f;
    }

    private void FadingWall()
    {
        Renderer wall = GameObject
            .FindAllOfType<VisionBlocker>()
            .MinBy(prop => Vector3.Distance(prop.Transform.Position, Ground(62f, 60f)))!
            .GetComponentInChildren<Renderer>()!;
        // Kept before the wall fades, so that the end of the step can check that this very
        // material is back and not a copy that looks like it.
        Material? solid = wall.SharedMaterial;
        Look("wall", 62f, 62f, 0f);
        WaitUntil(() => wall.SharedMaterial!.Color.A < 0.3f);
        Screenshot("faded-wall");

        // The wall chosen is the one nearest z 60: it fades with the player at z 62 and must turn
        // solid again with him at z 58.
        Look("before-wall", 62f, 58f, 0f);
        WaitUntil(() => ReferenceEquals(wall.SharedMaterial, solid));
    }

    private void Shadow()
    {
        Vector3 foot = Ground(42f, 33f);
        var figure = new GameObject("Figure") { Layer = SceneDefault.LAYER_SHADOWCAST };
        figure.Transform.Position = foot + Vector3.Up * 2f;
        figure.AddComponent<MeshFilter>().Mesh = Primitives.Get(PrimitiveType.Cube);
        figure.AddComponent<MeshRenderer>().SharedMaterial = new Material("Corvid/Lit");
        Vector3 sun = Quaternion.Euler(ShadowMgr.Instance.m_shadowSunDir) * Vector3.Forward;
        // Follows the sunlight from the figure down to the ground, 2 below its centre. The sun's Y
        // is negative, so with -0.5 the factor is 2 / 0.5 = 4, and 4 * -0.5 gives the drop of 2.
        Vector3 shade = figure.Transform.Position + sun * (2f / -sun.Y);

        Picture? before = Look("unshadowed", foot.X, foot.Z, 0f);
        ShadowMgr.Instance.SetShadowType(ProjectorShadowType.eHard);
        ShadowMgr.Instance.LookAt(figure.Transform.Position);
        if (Screenshot("shadow") is { } after && before is not null)
        {
            Assert.True(At(after, shade).R < At(before, shade).R * 0.7f, "The figure darkens the ground.");
            // A spot 2 to the left of the foot must keep its exact colour, so a picture that is
            // darker all over does not pass as a shadow.
            Assert.Equal(At(before, foot + Vector3.Left * 2f), At(after, foot + Vector3.Left * 2f));
        }
        ShadowMgr.Instance.SetShadowType(ProjectorShadowType.eNone);
    }

    private void ClosingTheGate(Gates gates)
    {
        Near.Equal(10f, WayThroughTheGate(), 0.1f);
        gates.SetClosed(Gate, true);
        WaitUntil(() => GameObject.Find("GateDoors").IsAlive());
        // With the gate closed a path still exists, but it goes round: 70 to 100 long instead of
        // 10.
        Assert.InRange(WayThroughTheGate(), 70f, 100f);
        Look("gate", 40f, 56f, 10f);

        gates.SetClosed(Gate, false);
        WaitUntil(() => !GameObject.Find("GateDoors").IsAlive());
        Near.Equal(10f, WayThroughTheGate(), 0.1f);

        // A map that is entered later learns of it from the list.
        gates.SetClosed(Gate, true);
        Enter(Highland);
        WaitUntil(() => GameObject.Find("GateDoors").IsAlive());
        Look("camp", 26f, 24f, 10f);
        Look("ruins", 82f, 84f, 45f);
    }

    private void Trips()
    {
        // The first visit sets the measure. The nine rounds below each go to the highland and back
        // and must give the same text, so one leaked object or package fails the comparison.
        string first = TripToTheVillage();
        for (int trip = 1; trip < 10; trip++)
        {
            Enter(Highland);
            // Taken while the highland is loaded, and weak, so the check after the trip back sees
            // whether anything still holds the texture.
            WeakReference snow = GroundPaint();
            Assert.Equal(first, TripToTheVillage());
            Assert.True(!snow.Target.IsAlive(), "The old map's assets are unloaded.");
        }

        Assert.DoesNotContain("scenemap/2/", first);
        Assert.Equal([101], MapManager.Instance.m_teleports.Select(row => row.id));
        Assert.Equal(
            (1, 0),
            (SceneModel_M3.Instance().GetRegionIdx(30, 30), SceneModel_M3.Instance().GetRegionIdx(15, 15))
        );
        // Inactive ones count too, so obstacles left over from earlier visits would show up here.
        Assert.Single(GameObject.FindAllOfType<NavObstacle>(includeInactive: true));
    }

    /// <summary>Describes all the objects and packages that there are once the village has settled.</summary>
    private string TripToTheVillage()
    {
        Enter(Village);
        // Relies on the gate having been left closed; with it open the doors would not appear and
        // the wait would not end well.
        WaitUntil(() => GameObject.Find("GateDoors").IsAlive());
        StepSeconds(1f);
        // Unused assets are released before the count, and the package names are sorted, so
        // neither leftovers awaiting release nor the loading order change the text.
        MemoryManagement.Instance.ReleaseAll();
        IEnumerable<string> packages = AssetBundleCacheManager.ShowLoaded().Split('\n').Order();
        return $"{GameObject.FindAllOfType<Transform>(includeInactive: true).Count} objects; {string.Join(' ', packages)}";
    }

    private void Failures()
    {
        Log.Allow("scenemap/");
        // A map that failed has no information, and so no area triggers for its finish to start.
        Log.Allow("请为MapResInfoNode配置区域触发器管理器");
        Assert.Equal([7, false, "解析配置文件出错:scenemap/7/config.ab"], Enter(7));

        // A download that was damaged takes the place of the installed package.
        FileHelper.SaveBytes(GamePath.WritableAssetBundlePath + "scenemap/2/highland.ab", [1, 2, 3]);
        // The highland was loaded before from its installed package, so the remembered path has to
        // be dropped for the damaged file to be found.
        AssetBundleCacheManager.Instance.ForgetSearchPath("scenemap/2/highland.ab");
        Assert.Equal([Highland, false, "解析配置文件出错:scenemap/2/config.ab"], Enter(Highland));

        // A failed load must not block the next: the village still loads after two failures in a
        // row.
        Assert.Equal(true, Enter(Village)[1]);
    }

    /// <summary>
    /// Loads a map and returns the arguments of its finish message: the map's id, whether it
    /// loaded, and a text. Failed loads send the message too, so the wait ends either way.
    /// </summary>
    private object?[] Enter(ushort map)
    {
        // Cleared before the request, or the wait would end at once on the previous map's message.
        _finish = null;
        SceneInterface.LoadSceneMap(0, map, 0, 0, 0, "", $"{map}", 1);
        WaitUntil(() => _finish is not null);
        Assert.False(MapManager.Instance.IsLoadingMap);
        return _finish!;
    }

    /// <summary>Puts a stand-in for the player somewhere, and has the rig watch it from one side.</summary>
    private Picture? Look(string label, float x, float z, float turn)
    {
        // One object tagged as the player is reused while it lives, and a new one is made when
        // none is found.
        GameObject player = GameObject.FindWithTag("Player").OrNull()
            ?? new GameObject { Tag = "Player", Layer = SceneDefault.LAYER_ACTOR };
        player.GetOrAddComponent<CapsuleCollider>().Center = Vector3.Up;
        player.Transform.Position = Ground(x, z);
        Rig.StartFollow(player.Transform, now: true);
        Rig.SetXAxisValue(turn);
        // Things placed only near the visible bound need this; the half second after it gives them
        // and the camera time to settle before the picture.
        MapManager.Instance.SetSceneLayerDirty(Ground(x, z), 40f);
        StepSeconds(0.5f);
        return Screenshot(label);
    }
}
