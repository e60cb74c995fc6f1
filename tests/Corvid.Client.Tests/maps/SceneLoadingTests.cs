/*
 * Follows scenes and levels as they load, by the messages they send and by what the log says. The
 * constructor supplies the scenes and starts the LevelLoadingManager, which then answers the
 * PRELOAD_LEVEL and LOAD_LEVEL messages, while added scenes go through SceneLoader. A test first
 * calls Listen, which writes incoming messages into _heard, then acts, then calls Expect, which
 * compares and empties that list. The last test is separate and steps a screen wipe along its
 * curve.
 */
using CorvidEngine.Rendering;
using CustomShaders;
using GameCore;
using GameLogic;
using SceneMap;
using static GameCore.GlobalEventType;

namespace Corvid.Client.Tests.Maps;

public sealed class SceneLoadingTests : ClientTest
{
    /// <summary>
    /// Each entry is the number of the event followed by its arguments, in order of arrival.
    /// </summary>
    private readonly List<string> _heard = [];

    public SceneLoadingTests()
    {
        // Login is built in, whereas Arena comes from a package named in the configuration. Lost
        // is assigned to a package that is not supplied, which gives the failure case.
        UseContent(
            ("builtin.ab/Login.scene.json", "{}"),
            ("packages/levels.ab/Arena.scene.json", "{}"),
            ("packages/config.ab/scene_config.json", "Arena:levels.ab\nLost:none.ab")
        );
        LevelLoadingManager.Initialize();
        new GameObject().AddComponent<LevelLoadingManager>();
        Step();
    }

    [Fact]
    public void AnAddedSceneIsAnnouncedAndSoIsItsRemoval()
    {
        Listen(
            EVT_ACTIVE_SCENE_LOADED,
            EVT_ACTIVE_SCENE_LOADED_DONE,
            EVT_ACTIVE_SCENE_UNLOADED,
            EVT_ACTIVE_SCENE_UNLOADED_DONE
        );
        SceneLoader.Instance.LoadScene("levels.ab", "Arena", true, SceneLoadMode.Additive, "e");
        Expect("30 Arena 1", "31 Arena 1");
        Assert.Equal("Arena", SceneManager.ActiveScene.Name);

        // Loading a scene that is already there loads nothing new but still answers, in the
        // reverse order and with the caller's last argument, "e", added to message 31.
        SceneLoader.Instance.LoadScene("levels.ab", "Arena", true, SceneLoadMode.Additive, "e");
        Expect("31 Arena 1 e", "30 Arena 1");
        SceneLoader.Instance.UnLoadScene("Arena");
        Expect("32 Arena", "33 Arena");
        // Unloading a scene that is gone still sends the closing message, so a caller waiting for
        // it is not left hanging.
        SceneLoader.Instance.UnLoadScene("Arena");
        Expect("33 Arena");
    }

    [Theory]
    [InlineData("Login", false, true)]
    [InlineData("Login", true, false)]
    [InlineData("Arena", true, true)] // A level in a package is never preloaded.
    public void ALevelReportsItsFinishUnlessItWasPreloaded(string level, bool preloads, bool reports)
    {
        Listen(GSTATE_LOADLEVEL_FINISH);
        if (preloads)
            MsgDispatcher.SendMessage(PRELOAD_LEVEL, [level]);
        // The frames give a preload time to run; even then the scene must not appear before
        // LOAD_LEVEL asks for it.
        StepFrames(20);
        Assert.Null(SceneManager.GetScene(level));

        MsgDispatcher.SendMessage(LOAD_LEVEL, [level]);
        StepUntil(() => SceneManager.ActiveScene.Name == level);
        Expect(reports ? [$"45 {level}"] : []);
    }

    [Fact]
    public void ALevelWithoutItsPackageSaysSo()
    {
        Listen(UILOADING_PROGRESS, GSTATE_LOADLEVEL_FINISH);
        Log.Allow("获取文件失败");
        MsgDispatcher.SendMessage(LOAD_LEVEL, ["Lost"]);

        Log.Expect("Failed AssetBundleLoadAssetOperation from the AssetBundle none.ab.");
        // The loading screen first hears the level's name and then the error text. No finish
        // message follows, although the test listens for one.
        Expect("4 0 Lost", "4 0 获取文件失败:none.ab");
        Assert.Equal(LogKind.Error, Log.Expect("获取文件失败:none.ab").Kind);
    }

    // The log names the package in the words that the player is told, whether the scene is a level or added.
    [Fact]
    public void ADamagedPackageIsLoggedByTheLevelAndByTheAddedScene()
    {
        Log.Allow("levels.ab");
        // Three bytes stand where the package should be. The remembered search path has to be
        // forgotten afterwards, so that the next lookup can find this copy.
        Common.FileHelper.SaveBytes(Common.GamePath.WritableAssetBundlePath + "levels.ab", [1, 2, 3]);
        AssetBundleBuilder.AssetBundleCacheManager.Instance.ForgetSearchPath("levels.ab");
        Listen(UILOADING_PROGRESS, GSTATE_LOADLEVEL_FINISH, EVT_ACTIVE_SCENE_LOADED_DONE);

        SceneLoader.Instance.LoadScene("levels.ab", "Arena", true, SceneLoadMode.Additive, "e");
        StepUntil(() => Log.Contains("Failed AssetBundleLoadAssetOperation from the AssetBundle levels.ab."));
        // A failed added scene sends no message at all; the failed level below reports through the
        // progress message.
        Expect();
        Assert.Null(SceneManager.GetScene("Arena"));

        MsgDispatcher.SendMessage(LOAD_LEVEL, ["Arena"]);
        Expect("4 0 Arena", "4 0 获取文件失败:levels.ab");
        Assert.StartsWith("获取文件失败:levels.ab", Log.Expect("获取文件失败").Text);
    }

    private void Listen(params GlobalEventType[] events) =>
        Array.ForEach(events, type =>
            MsgDispatcher.AddEventListener(type, args => _heard.Add($"{(int)type} {string.Join(' ', args ?? [])}"))
        );

    /// <summary>
    /// The extra 20 frames let surplus messages arrive and spoil the comparison. With no events
    /// given the wait ends at once, and those frames are what proves the silence. Clearing the list
    /// limits the next call to newer messages.
    /// </summary>
    private void Expect(params string[] events)
    {
        StepUntil(() => _heard.Count >= events.Length);
        StepFrames(20);
        Assert.Equal(events, _heard);
        _heard.Clear();
    }

    [Fact]
    public void AWipeStartsPartWayAlongItsCurveAndStopsAtItsEnd()
    {
        var wipe = new GameObject("Wipe").AddComponent<SwitchScene>();
        wipe._mat = new Material("Corvid/Transparent");
        wipe.EnableEffect();
        Step(0.5f);
        // The clock starts at 0.0175 of 1.4 seconds. After half a second the share is 0.5175 /
        // 1.4, about 0.37, and raising it to 0.85 gives a clip of about 0.43.
        Assert.Equal(MathF.Pow((0.0175f + 0.5f) / 1.4f, 0.85f), wipe._mat.GetFloat(ShaderHelper.propID_MaskClip), 5);

        // The total is now 1.4175 seconds, past the end of 1.4, so the wipe stops and disables
        // itself.
        Step(0.9f);
        Assert.Equal((false, false), (wipe.bStart, wipe.Enabled));
        var device = (HeadlessDevice)RenderPipeline.Device;
        // Without render textures the effect must refuse to start. The flag is set back at the end
        // because it belongs to the device, not to the wipe.
        device.SupportsRenderTextures = false;
        wipe.EnableEffect();
        Assert.False(wipe.Enabled);
        device.SupportsRenderTextures = true;
    }
}
