using Common;
using CorvidEngine.Devices;
using CorvidEngine.Rendering;
using GameCore;
using GameDLLBridge;
using SceneSystem.CameraSystem;
using static ApplicationStateController;

namespace Corvid.Client.Tests;

public sealed class StartupStateTests : EngineTest
{
    // Classes are found by name among the client's own.
    public StartupStateTests() => TypeRegistry.Register(typeof(GameDLLLoader).Assembly);

    [Fact]
    public void AStateChangeTellsEveryListenerInOrderAndTheSameStateTellsNone()
    {
        var heard = new List<string>();
        m_Events.Add(new Listener("a", heard));
        m_Events.Add(new Listener("b", heard));

        ChangeState(eApplicationState.eLogin);
        // This repeats the current state through the integer overload. It must tell nobody, which
        // is why four lines are heard and not six.
        ChangeState((int)eApplicationState.eLogin);
        ChangeState(eApplicationState.eGame);

        Assert.Equal(["a:eNone>eLogin", "b:eNone>eLogin", "a:eLogin>eGame", "b:eLogin>eGame"], heard);
        Assert.Equal((int)eApplicationState.eGame, GetCurrentState());
    }

    /// <summary>
    /// The frame time is 1000 divided by the rate, cut to a whole number: 1000 / 30 gives 33 and
    /// 1000 / 60 gives 16. A rate of zero or below is ignored, leaving 60 in force.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f, 33)]
    [InlineData(0f, 60f, 16)]
    [InlineData(-5f, 60f, 16)]
    [InlineData(1000f, 1000f, 1)]
    public void TheFrameRateSetsTheFrameTimeAndIgnoresNoRate(float fps, float expectedFps, int expectedFrameTime)
    {
        SystemManager.Instance().Fps = fps;
        Assert.Equal(
            (expectedFps, expectedFrameTime),
            (SystemManager.Instance().Fps, SystemManager.Instance().TimePreFrame)
        );
    }

    [Theory]
    [InlineData(PlatformKind.WindowsPlayer, "LocalFile/", "file://")]
    [InlineData(PlatformKind.Linux, "", "")]
    public void OnWindowsTheWritableDataAndItsPackagesShareOneFolder(PlatformKind platform, string sub, string scheme)
    {
        Device.Platform = platform;
        GamePath.Init();
        // Called twice on purpose: a repeated call must not append the platform folder a second
        // time.
        GamePath.InitAssetBundlePaths();
        GamePath.InitAssetBundlePaths();

        string root = Application.WritablePath + "/";
        string folder = UtilityTool.GetPlatformName() + "/";
        Assert.Equal(
            (root + sub, root + sub + folder, "file://" + root + sub, scheme + Application.ContentPath + "/" + folder),
            (
                GamePath.WritablePath,
                GamePath.WritableAssetBundlePath,
                GamePath.WritableAssetURL,
                GamePath.StreamingAssetsAssetBundleURL
            )
        );
        Assert.Equal((GamePath.WritablePath, GamePath.WritablePath + "lua/"), (GamePath.LogPath, GamePath.LuaPath));
    }

    [Fact]
    public void TheMapCameraCountsOnlyWhileARigIsSetAndItsCameraIsOn()
    {
        Camera camera = new GameObject("MapCamera").AddComponent<Camera>();
        camera.Enabled = false;
        GameFrame.mainMapCameraRoot = new Rig(camera);
        // A rig is set, but its camera is still off, so it does not count yet.
        Assert.False(GameFrame.hasMapCamera);
        GameFrame.enableMapCamera = true;
        Assert.True(GameFrame.hasMapCamera);
        Assert.Same(camera, GameFrame.mainCamera);

        // With the rig gone, turning the map camera off no longer reaches the old camera. It
        // therefore stays enabled, and hasMapCamera is false because there is no rig.
        GameFrame.mainMapCameraRoot = null;
        GameFrame.enableMapCamera = false;
        Assert.False(GameFrame.hasMapCamera);
        Assert.True(camera.Enabled);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    [InlineData(36, true)]
    public void SwitchesByApiLevelWaitOnlyForAKnownLowLevel(int? storedLevel, bool enabled)
    {
        // Null stands for no stored level at all. The component then reports 0, yet enables its
        // targets, whereas a stored 0 is a known level below 36 and leaves them off.
        if (storedLevel is { } level)
        {
            AppDataModel.SetAppConfig(PropertiesReader.Create());
            GamePath.Init();
            AppDataModel.SetVersionJsonByKey(AppDataModel.API_LEVEL, level);
        }
        var target = new GameObject("Target");
        target.SetActive(false);
        var holder = new GameObject("Switch");
        // The holder stays inactive until the fields are filled, since the decision is taken when
        // it is enabled.
        holder.SetActive(false);
        EnableGameObjectByApiLevel byLevel = holder.AddComponent<EnableGameObjectByApiLevel>();
        (byLevel.targetGameObjects, byLevel.supportedAPILevel) = ([target], 36);

        holder.SetActive(true);
        Assert.Equal(enabled, target.ActiveSelf);
        Assert.Equal(storedLevel ?? 0, byLevel.m_CurrentAPILevel);
    }

    [Fact]
    public void AComponentLoadedByNameIsAddedOnceHoweverOftenItsHolderIsEnabled()
    {
        var holder = new GameObject("Holder");
        holder.SetActive(false);
        RuntimeComponent byName = holder.AddComponent<RuntimeComponent>();
        (byName.m_loadFlag, byName.m_loadClassName) = (RuntimeComponentLoadFlag.OnEnable, nameof(Scheduler));
        GameDLLComponent fromCode = holder.AddComponent<GameDLLComponent>();
        (fromCode.m_loadFlag, fromCode.m_loadClassName) = (GameDLLComponentLoadFlag.OnEnable, nameof(TimerComponent));

        // The first activation loads both components and turns their flags from OnEnable to
        // Loaded; the next two must add nothing.
        for (int time = 0; time < 3; time++)
        {
            holder.SetActive(true);
            holder.SetActive(false);
        }

        Assert.Single(holder.GetComponents<Scheduler>());
        Assert.Single(holder.GetComponents<TimerComponent>());
        Assert.Same(holder.GetComponent<Scheduler>(), byName.m_loadedComponent);
        Assert.Equal(
            (RuntimeComponentLoadFlag.Loaded, GameDLLComponentLoadFlag.Loaded),
            (byName.m_loadFlag, fromCode.m_loadFlag)
        );
    }

    [Fact]
    public void TheBootLoaderFindsAClassOnceAndLogsAMissingOne()
    {
        // A missing class gives null and a log line, not an exception. The found class is asked
        // for twice to show that a repeated lookup gives the same type.
        Assert.Null(GameDLLLoader.GetType("GameDLL.Nothing"));
        Log.Expect("GetType GameDLL.Nothing not found");
        Assert.Same(typeof(GameDLL.LoadingScript), GameDLLLoader.GetType("GameDLL.LoadingScript"));
        Assert.Same(typeof(GameDLL.LoadingScript), GameDLLLoader.GetType("GameDLL.LoadingScript"));
    }

    /// <summary>
    /// Records each change as, for example, "a:eNone&gt;eLogin". Both listeners write to one shared
    /// list, so the list also shows the order in which they were told.
    /// </summary>
    private sealed record Listener(string Name, List<string> Heard) : IAppliactionStateEvent
    {
        public void OnApplicationStateChange(eApplicationState oldState, eApplicationState newState) =>
            Heard.Add($"{Name}:{oldState}>{newState}");
    }

    /// <summary>
    /// Supplies only the camera and ignores the other calls, so a change of the camera's Enabled in
    /// the test comes from GameFrame itself.
    /// </summary>
    private sealed class Rig(Camera camera) : IMainCameraController
    {
        public Camera targetCamera => camera;

        public void SetFollowTarget(Transform? target, bool now) { }

        public void EnableMapCamera(bool flag, DisableReason disableReason) { }
    }
}
