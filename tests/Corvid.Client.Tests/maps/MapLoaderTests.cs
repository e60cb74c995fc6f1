using Common;
using Framework;
using GameCore;
using GameState;
using Helpers;
using SceneMap;

namespace Corvid.Client.Tests.Maps;

public sealed class MapLoaderTests : MapTest
{
    [Fact]
    public void ALoadBuildsTheMapAndTheNextLeavesNothingOfIt()
    {
        UseMaps();
        Assert.True(Load(1));
        Transform rock = GameObject.Find("SceneRoot/MapRoot/Rock")!.Transform;
        Assert.Equal((new Vector3(3f, 2f, 4f), Vector3.One * 2f), (rock.Position, rock.LocalScale));
        Assert.False(Shows("Doors") || Shows("Far"));
        Assert.Equal(
            (5, 2f, -100f),
            (SceneModel_M3.Instance().GetRegionIdx(3, 3), Maps.GetFloorY(5f, 5f), Maps.GetFloorY(50f, 5f))
        );
        Maps.InitTeleports(1);
        Assert.Equal([10], Maps.m_teleports.Select(row => row.id));

        // The second map has no region data, so the first map's must not stand in for it.
        ReplacePackage("scenemap/2/arearegion_data.ab", "other", []);
        Assert.True(Load(2, "Failed load asset arearegion_data from the scenemap/2/arearegion_data.ab"));
        Assert.False(Shows("Rock"));
        Assert.Empty(Maps.ObstacleList!);
        Assert.Equal(0, SceneModel_M3.Instance().GetRegionIdx(3, 3));
        Assert.Equal([20], Maps.m_teleports.Select(row => row.id));
    }

    [Fact]
    public void TheLoadingScreenHearsEveryStepAndThenTheEnd()
    {
        UseMaps();
        List<(float, string)> heard = [];
        MsgDispatcher.AddEventListener(GlobalEventType.UILOADING_PROGRESS, args =>
            heard.Add(((float)args![0]!, (string)args[1]!))
        );

        Assert.True(Load(1));
        Assert.Equal(
            [
                (0.1f, "解析场景配置"),
                (0.4f, "读取场景资源"),
                (0.5f, "实例化场景"),
                (0.6f, "初始化导航图"),
                (0.7f, "创建可破坏物件"),
                (0.8f, "创建特效"),
                (0.9f, "创建触发器"),
                (0.95f, "创建场景音源"),
                (-1f, "场景加载完成"),
            ],
            heard
        );
        Assert.Equal(
            [SceneObjectLayer.Chunks, SceneObjectLayer.Effects, SceneObjectLayer.Sounds],
            [.. new[] { 0, 1, 2 }.Where(id => Maps.GetSceneObjectLayer(id) is not null)]
        );
        Assert.True(LoadScene.IsSceneReady);
    }

    [Fact]
    public void WithoutRegionDataTheAttributeRectanglesCount()
    {
        UseMaps();
        SceneModel.Instance().CurrentSceneConfig = new SceneEnterParam { Scene_id = 1 };
        ReplacePackage("scenemap/1/arearegion_data.ab", "other", []);
        Load(1, "Failed load asset");

        Assert.Equal(
            (5, 0),
            (SceneModel_M3.Instance().GetRegionIdx(3, 3), SceneModel_M3.Instance().GetRegionIdx(4, 3))
        );
    }

    [Theory]
    [InlineData("no package", "Failed AssetBundleLoadAssetOperation from the AssetBundle scenemap/4/config.ab.")]
    [InlineData("other version", "File version not match 1 0")]
    [InlineData("no art", "Failed AssetBundleLoadAssetOperation from the AssetBundle none.ab.")]
    [InlineData("no tiles", "bare_tile")]
    [InlineData("no information", "Not exit MapResInfoNode!")]
    public void AMapThatCannotBeLoadedEndsInAFailure(string fault, string error)
    {
        UseMaps(("packages/art.ab/bare.scene.json", "{}"), ("packages/art.ab/two.scene.json", "{}"));
        if (fault == "other version")
            ReplacePackage("scenemap/4/config.ab", "config", [1, 0, 0, 0]);
        else if (fault != "no package")
            ReplaceConfig(
                4,
                new MapConfig
                {
                    name = fault == "no tiles" ? "bare" : "two",
                    assetBundleName = fault == "no art" ? "none.ab" : "art.ab",
                }
            );

        Load(4, error, "解析配置文件出错");

        Assert.Equal([4, false, "解析配置文件出错:scenemap/4/config.ab"], Finish);
        Maps.ActiveMapCamera();
        Assert.Equal(LogKind.Error, Log.Expect("请为MapResInfoNode配置区域触发器管理器").Kind);
        Assert.True(Load(1));
    }

    // Without its scene data a map would be bare: no chunks, effects, obstacles or triggers.
    [Theory]
    [InlineData("cut", "read excess")]
    [InlineData("no asset", "Failed load asset scene_data from the scenemap/1/scene_data.ab")]
    [InlineData("no package", "Failed AssetBundleLoadAssetOperation from the AssetBundle scenemap/9/scene_data.ab.")]
    public void AMapWithoutWholeSceneDataFailsAndNamesTheFile(string fault, string error)
    {
        UseMaps();
        int data = fault == "no package" ? 9 : 1;
        if (fault == "no package")
            SceneModel.Instance().GetSceneConfig(1)!.scenedataname = data;
        else
            ReplacePackage("scenemap/1/scene_data.ab", fault == "cut" ? "scene_data" : "other", [0]);
        Log.Allow("scenemap/9/arearegion_data.ab");

        string told = $"解析配置文件出错:scenemap/{data}/scene_data.ab";
        Assert.False(Load(1, error, told));
        Assert.Equal([1, false, told], Finish);
        Assert.False(Shows("Rock"));
        Assert.False(Log.Contains("成功加载场景"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    public void ASceneObjectThatNeverAnswersHoldsTheLoadForASecondAtMost(int map, bool waits)
    {
        // The mist names no package, so its load is asked for and never answers.
        UseMaps(
            ("maps/four.map.json", """{ "Id": 4, "Size": 8, "Areas": [[1, 1]], "Objects": [{ "Name": "Mist" }] }""")
        );
        float placed = float.NaN;
        MsgDispatcher.AddEventListener(GlobalEventType.UILOADING_PROGRESS, args =>
        {
            if (args is [0.4f, ..])
                placed = Time.Real;
        });

        Assert.True(Load(map));
        // The packages load on other threads, so a busy machine takes more frames over a load that waits for nothing.
        float waited = Time.Real - placed;
        Assert.True(waits ? waited is > 1f and < 1.5f : waited < 0.9f, $"The objects were waited for {waited} s.");
    }

    [Fact]
    public void AnObjectThatAnswersAfterItsMapHasGoneIsNotPlaced()
    {
        UseMaps();
        var root = new GameObject();
        MapLoader.Instance.LoadSceneObject(
            new SceneObjConfig { name = "Late", assetBundleName = "thing.ab" },
            root.Transform,
            SceneObjectLayer.Chunks
        );
        EngineObject.DestroyImmediate(root);
        StepUntil(() => PoolSystem.AssetCacheManager.GetCachedAsset("thing.ab") is not null);

        Assert.False(Shows("Late"));
    }

    [Fact]
    public void AnEntryThatLeftTheBoundBeforeItsObjectCameHasNothingPlacedUntilItEntersAgain()
    {
        UseMaps();
        var root = new GameObject();
        var entry = new SceneObjConfig { name = "Passing", assetBundleName = "thing.ab" };
        entry.SetParent(root.Transform);

        entry.OnEnterBound();
        entry.OnLeaveBound();
        StepUntil(() => PoolSystem.AssetCacheManager.GetCachedAsset("thing.ab") is not null);
        Step();
        Assert.False(Shows("Passing"));

        entry.OnEnterBound();
        StepUntil(() => Shows("Passing"));
    }

    [Fact]
    public void ALoadThatIsOvertakenNeverReports()
    {
        UseMaps();
        Maps.LoadLevel("scenemap/1/config.ab", "", 1);
        StepUntil(() => SceneManager.GetScene("one") is not null);

        Assert.True(Load(2));
        Assert.Equal(["LoadScene", "two"], SceneManager.Scenes.Select(scene => scene.Name));
        Assert.Equal("two", SceneModel.Instance().SceneData.sceneName);
    }

    // A change of map asked for at many moments of a running load (the frames before and as the loading scene starts,
    // the frames of the package loads, the frame after each step of the load, the frames between the last step and
    // the finish) and again at the same moment of the load that it starts: only the map last asked for is ever
    // reported. The packages load on other threads, so a moment is counted from the steps of the load itself, and one
    // that the load outruns, or that falls inside a frame of several steps, is skipped.
    [Fact]
    public void AChangeOfMapAtAnyMomentOfALoadEndsOnTheMapLastAskedFor()
    {
        UseMaps();
        List<object?[]> finishes = [];
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, args => finishes.Add(args!));
        (int Steps, int Frames) load = (0, 0);
        MsgDispatcher.AddEventListener(GlobalEventType.UILOADING_PROGRESS, args =>
            load = ((float)args![0]! >= 0f ? load.Steps + 1 : load.Steps, 0)
        );
        (int Steps, int Frames)[] moments =
        [
            .. Enumerable.Range(0, 4).Select(frames => (0, frames)),
            .. Enumerable.Range(1, 6).Select(frames => (1, frames)),
            .. Enumerable.Range(2, 7).Select(steps => (steps, 1)),
            .. Enumerable.Range(2, 5).Select(frames => (8, frames)),
        ];
        List<(int, int)> overtaken = [];

        foreach ((int Steps, int Frames) moment in moments)
        {
            Ask(1);
            if (!ReachBeforeTheFinish(moment))
                continue;
            Ask(2);
            bool isAgain = ReachBeforeTheFinish(moment);
            Assert.All(finishes, finish => Assert.Equal([2, true, "场景加载完成"], finish));
            if (isAgain)
                Ask(2);
            StepUntil(() => finishes.Count > 0);
            StepFrames(60);

            Assert.Equal(
                [
                    [2, true, "场景加载完成"],
                ],
                finishes
            );
            Assert.Equal(["LoadScene", "two"], SceneManager.Scenes.Select(scene => scene.Name));
            Assert.Equal(("two", false), (SceneModel.Instance().SceneData.sceneName, Maps.IsLoadingMap));
            Assert.False(Shows("Rock"));
            overtaken.Add(moment);
        }
        // Before the loading scene starts, while the packages load, and between the last step and the finish.
        Assert.True(
            overtaken.Contains((0, 0)) && overtaken.Contains((1, 1)) && overtaken.Contains((8, 1)),
            string.Join(" ", overtaken)
        );

        void Ask(int id)
        {
            load = (0, 0);
            finishes.Clear();
            Maps.PrepareForLoading(true);
            Maps.LoadLevel($"scenemap/{id}/config.ab", "", id);
        }

        // Runs the load to the moment, given as the steps reported and the frames since the last; false when it ends first.
        bool ReachBeforeTheFinish((int Steps, int Frames) moment)
        {
            while (finishes.Count == 0 && load != moment)
            {
                Step();
                load.Frames++;
                Thread.Sleep(1);
            }
            return finishes.Count == 0;
        }
    }

    // The scene data 4 has no package: the reload fails, and map 1 keeps its gate and its data.
    [Fact]
    public void AReloadOfSceneDataThatFailsLeavesTheMapAsItWas()
    {
        UseMaps();
        Load(1);
        Assert.True(Maps.SetObstacleActive([1]));
        StepUntil(() => Shows("Doors"));

        Finish = null;
        Log.Allow("scenemap/4/");
        MapLoader.Instance.LoadSceneData(4);
        StepUntil(() => Finish is not null);

        Assert.Equal([4, false, "解析配置文件出错:scenemap/4/scene_data.ab"], Finish);
        Log.Expect("the map keeps that of scene 1");
        Assert.Equal((1, "one"), (LoadScene.sceneID, SceneModel.Instance().SceneData.sceneName));
        Assert.Equal([1, 2], Maps.ObstacleList!.Concat(Maps.EventList!).Select(rect => rect.id));
        Assert.True(Shows("Doors"));
        Assert.False(MapHelper.HasPath2D(2f, 2f, 14f, 2f));
        Assert.Equal(5, SceneModel_M3.Instance().GetRegionIdx(3, 3));
    }

    [Fact]
    public void OnlyAReloadOfSceneDataThatIsTakenBringsItsLootRules()
    {
        UseMaps();
        Log.Allow("No map is showing to take the data of scene 3");
        Log.Allow("scenemap/4/");
        DropObjectInterface.CollectRange = 9f;
        SceneInterface.Load_SceneData(3);
        Assert.Equal(9f, DropObjectInterface.CollectRange);
        Load(1);
        (Finish, DropObjectInterface.CollectRange) = (null, 9f);
        SceneInterface.Load_SceneData(4);
        StepUntil(() => Finish is not null);
        Assert.Equal([4, false], Finish![..2]);
        Assert.Equal(9f, DropObjectInterface.CollectRange);

        Finish = null;
        SceneInterface.Load_SceneData(3);
        StepUntil(() => Finish is not null);
        Assert.Equal([3, true], Finish![..2]);
        Assert.Equal(3f, DropObjectInterface.CollectRange);
    }

    [Fact]
    public void ObstaclesBlockTheWayAndOtherSceneDataBringsItsOwn()
    {
        UseMaps();
        Load(1);
        Assert.True(Maps.SetObstacleActive([1]));
        Maps.ActiveEventTrigger(2);
        StepUntil(() => Shows("Doors") && Shows("Banner"));
        Assert.False(MapHelper.HasPath2D(2f, 2f, 14f, 2f));

        Finish = null;
        MapLoader.Instance.LoadSceneData(3);
        StepUntil(() => Finish is not null);
        Assert.Equal([3, true, "scene_data"], Finish);
        Assert.Equal((false, true), (Shows("Doors"), Shows("Rock")));
        Maps.SetObstacleActive(8, true);
        Assert.Equal((true, false), (MapHelper.HasPath2D(2f, 2f, 14f, 2f), MapHelper.HasPath2D(2f, 2f, 2f, 14f)));
    }

    [Theory]
    [InlineData("before any load")]
    [InlineData("after a failed load")]
    [InlineData("during a load")]
    public void AReloadOfSceneDataWithNoMapToTakeItIsToldAsAFailureOfItsOwnId(string moment)
    {
        UseMaps();
        List<string> finishes = [];
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, args =>
            finishes.Add($"{args![0]} {args[1]}")
        );
        const string refusal = "[MapLoader] No map is showing to take the data of scene 3";
        if (moment == "after a failed load")
            Load(
                4,
                "Failed AssetBundleLoadAssetOperation from the AssetBundle scenemap/4/config.ab.",
                "解析配置文件出错"
            );
        finishes.Clear();

        if (moment == "during a load")
        {
            Maps.PrepareForLoading(true);
            Maps.LoadLevel("scenemap/1/config.ab", "", 1);
            StepUntil(() => Maps.IsLoadingMap);
        }
        Log.Allow(refusal);
        MapLoader.Instance.LoadSceneData(3);
        StepUntil(() => finishes.Contains("3 False"));

        // A load that was running is told first, and goes on to show its map.
        Assert.Equal(moment == "during a load" ? ["1 True", "3 False"] : ["3 False"], finishes);
        Log.Expect(refusal);
    }

    [Fact]
    public void AReloadOfASceneWithoutRegionsKeepsNoneOfTheLastScenes()
    {
        UseMaps();
        Load(1);
        Assert.NotNull(SceneModel.Instance().AreaRegionData);

        ReplacePackage("scenemap/3/arearegion_data.ab", "other", []);
        Log.Allow("Failed load asset arearegion_data");
        Finish = null;
        MapLoader.Instance.LoadSceneData(3);
        StepUntil(() => Finish is not null);
        Assert.Equal([3, true, "scene_data"], Finish);
        Assert.Null(SceneModel.Instance().AreaRegionData);
    }

    // The game facade ends a load for every finish it hears; a reload that changes nothing must not end the shown
    // map's load again, or the scripts' work for entering it runs twice. One that takes new data is a finish of its own.
    [Theory]
    [InlineData("refused during a load", 1)]
    [InlineData("data that cannot be read", 1)]
    [InlineData("data that is read", 2)]
    public void AReloadThatChangesNothingEndsNoLoadInTheGameFacade(string reload, int loadsEnded)
    {
        UseMaps();
        Framework.GameInterface.Instance().StartupApplication();
        int ended = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.GSTATE_LOADSCENE_FINISH, _ => ended++);
        List<string> finishes = [];
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, args =>
            finishes.Add($"{args![0]} {args[1]}")
        );

        if (reload == "refused during a load")
        {
            Maps.PrepareForLoading(true);
            Maps.LoadLevel("scenemap/1/config.ab", "", 1);
            StepUntil(() => Maps.IsLoadingMap);
            Log.Allow("[MapLoader] No map is showing to take the data of scene 3");
        }
        else
        {
            Assert.True(Load(1));
            if (reload == "data that cannot be read")
            {
                ReplacePackage("scenemap/3/scene_data.ab", "other", []);
                Log.Allow("Failed load asset scene_data");
                Log.Allow("解析配置文件出错:scenemap/3/scene_data.ab");
            }
        }
        MapLoader.Instance.LoadSceneData(3);
        StepUntil(() => finishes.Exists(finish => finish.StartsWith("3 ", StringComparison.Ordinal)));

        // Whoever asked for the reload still hears how it went.
        bool isRead = reload == "data that is read";
        Assert.Equal(["1 True", $"3 {isRead}"], finishes);
        Assert.Equal(loadsEnded, ended);
    }

    // A reload that a later request stops before its data is read changed nothing, and whoever waits for its id hears
    // so; the load that overtook it is told as usual. A later request for the same scene answers with that id itself,
    // so a failure told before it would be taken for its end.
    [Theory]
    [InlineData("another reload", "1 True,3 False,1 True")]
    [InlineData("a new map", "1 True,3 False,2 True")]
    [InlineData("the same reload", "1 True,3 True")]
    [InlineData("a new map of that scene", "1 True,3 True")]
    public void AReloadOvertakenBeforeItsDataIsReadIsToldAsAFailure(string overtaker, string told)
    {
        UseMaps();
        Framework.GameInterface.Instance().StartupApplication();
        Assert.True(Load(1));
        int ended = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.GSTATE_LOADSCENE_FINISH, _ => ended++);
        List<string> finishes = ["1 True"];
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, args =>
            finishes.Add($"{args![0]} {args[1]}")
        );
        Log.Allow("[MapLoader] The data of scene 3 was not taken: a later request came first");

        MapLoader.Instance.LoadSceneData(3);
        if (overtaker.EndsWith("reload", StringComparison.Ordinal))
            MapLoader.Instance.LoadSceneData(overtaker == "the same reload" ? 3 : 1);
        else
        {
            int map = overtaker == "a new map" ? 2 : 3;
            Maps.PrepareForLoading(true);
            Maps.LoadLevel($"scenemap/{map}/config.ab", "", map);
        }
        StepUntil(() => finishes.Count == told.Split(',').Length);

        // Only the load that overtook it ends a load in the game facade.
        Assert.Equal(told.Split(','), finishes);
        Assert.Equal(1, ended);
    }

    // A listener that hears of a reload that changed nothing and asks for another that fails at once is told inside
    // that telling; the game facade, which hears the first telling after it, must still see the mark.
    [Fact]
    public void AReloadAskedForWhileAnUnchangedMapIsToldLeavesTheMarkUp()
    {
        UseMaps();
        bool hasRetried = false;
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, args =>
        {
            if (args![0] is 3 && !hasRetried)
            {
                hasRetried = true;
                MapLoader.Instance.LoadSceneData(4);
            }
        });
        Framework.GameInterface.Instance().StartupApplication();
        Assert.True(Load(1));
        int ended = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.GSTATE_LOADSCENE_FINISH, _ => ended++);
        List<string> finishes = [];
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, args =>
            finishes.Add($"{args![0]} {args[1]}")
        );
        ReplacePackage("scenemap/3/scene_data.ab", "other", []);
        Log.Allow("Failed load asset scene_data");
        Log.Allow("解析配置文件出错:scenemap/3/scene_data.ab");
        Log.Allow("scenemap/4/");
        Log.Allow("could not be read, so the map keeps");

        MapLoader.Instance.LoadSceneData(3);
        StepUntil(() => finishes.Contains("3 False"));

        Assert.Equal(["4 False", "3 False"], finishes);
        Assert.False(MapLoader.Instance.IsTellingUnchangedMap);
        Assert.Equal(0, ended);
    }

    // A listener told that a reload was overtaken may ask for another at once: only the last one asked for runs, and
    // each of the others hears that it failed.
    [Fact]
    public void AReloadAskedForByAListenerOfAnOvertakenOneIsTheOnlyOneThatRuns()
    {
        UseMaps();
        Framework.GameInterface.Instance().StartupApplication();
        Assert.True(Load(1));
        int ended = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.GSTATE_LOADSCENE_FINISH, _ => ended++);
        List<string> finishes = [];
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, args =>
        {
            finishes.Add($"{args![0]} {args[1]}");
            if (args[0] is 3)
                MapLoader.Instance.LoadSceneData(2);
        });
        Log.Allow("was not taken: a later request came first");

        MapLoader.Instance.LoadSceneData(3);
        MapLoader.Instance.LoadSceneData(1);
        StepUntil(() => finishes.Exists(finish => finish.EndsWith("True", StringComparison.Ordinal)));
        StepFrames(10);

        Assert.Equal(["3 False", "1 False", "2 True"], finishes);
        Assert.Equal((2, 1), (LoadScene.sceneID, ended));
    }

    // A refusal is told after the end of the load that it waited for; a listener of that end that asks for the same
    // scene again is answered by its own reload, not by the refusal.
    [Fact]
    public void ARefusedReloadAskedForAgainWhenTheLoadEndsIsAnsweredByTheNewReload()
    {
        UseMaps();
        Framework.GameInterface.Instance().StartupApplication();
        List<string> finishes = [];
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, args =>
        {
            finishes.Add($"{args![0]} {args[1]}");
            if (args[0] is 1)
                MapLoader.Instance.LoadSceneData(3);
        });
        Maps.PrepareForLoading(true);
        Maps.LoadLevel("scenemap/1/config.ab", "", 1);
        StepUntil(() => Maps.IsLoadingMap);
        Log.Allow("[MapLoader] No map is showing to take the data of scene 3");

        MapLoader.Instance.LoadSceneData(3);
        StepUntil(() => finishes.Count == 2);

        Assert.Equal(["1 True", "3 True"], finishes);
    }

    // A refusal waits for the end of the load that runs; a load overtaken before its end never ends, so the refusal is
    // told then, before the later map's own end, unless that map is of the same scene, whose end answers for it.
    [Theory]
    [InlineData(2, "3 False,2 True")]
    [InlineData(3, "3 True")]
    public void AReloadRefusedDuringALoadThatIsOvertakenIsToldBeforeTheLaterMapEnds(int nextMap, string told)
    {
        UseMaps();
        Framework.GameInterface.Instance().StartupApplication();
        List<string> finishes = [];
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, args =>
            finishes.Add($"{args![0]} {args[1]}")
        );
        Maps.PrepareForLoading(true);
        Maps.LoadLevel("scenemap/1/config.ab", "", 1);
        StepUntil(() => Maps.IsLoadingMap);
        Log.Allow("[MapLoader] No map is showing to take the data of scene 3");
        MapLoader.Instance.LoadSceneData(3);

        Maps.PrepareForLoading(true);
        Maps.LoadLevel($"scenemap/{nextMap}/config.ab", "", nextMap);
        StepUntil(() => finishes.Exists(finish => finish.EndsWith("True", StringComparison.Ordinal)));
        StepFrames(10);

        Assert.Equal(told.Split(','), finishes);
    }
}
