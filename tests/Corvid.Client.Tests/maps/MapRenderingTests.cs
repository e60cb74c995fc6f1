/*
 * Checks the rendering side of a map: layer masks, camera cull distances, the routine that runs
 * after a scene loads, sorting orders, projected shadows, quality settings and shader keywords.
 * The constructor names the cull layers, and each test builds its own objects through Add and Box,
 * with no map loaded. Much of the state under test is static, such as layer names, shader keywords
 * and the current quality setting, so the order of calls within a test matters. Where a change
 * takes effect on a later frame, the test asserts the old value first, then steps.
 */
using CorvidEngine.Rendering;
using CustomShaders;
using SceneRender;
using TerraSupport;

namespace Corvid.Client.Tests.Maps;

public sealed class MapRenderingTests : EngineTest
{
    private const int Close = 26;
    private const int Middle = 27;
    private const int Far = 28;

    public MapRenderingTests()
    {
        // Blanks the names above UI first, so that a lookup by name finds just the layers a test
        // defines there.
        for (int layer = Layers.UI + 1; layer < Layers.Count; layer++)
            Layers.Define(layer, "");
        Layers.Define(Close, "TERRA_CLOSE_CULL");
        Layers.Define(Middle, "TERRA_MIDDLE_CULL");
        Layers.Define(Far, "TERRA_FAR_CULL");
    }

    [Fact]
    public void LayersComeFromTheContentAndAnUnknownOneIsBit31()
    {
        Assert.Equal(0b111 << 8, SceneDefault.TOUCHMASK);
        Layers.Define(3, "OutUI");
        Layers.Define(25, "SCENE_INVISIBLE");

        // An unknown name gives index -1, and C# uses only the low five bits of a shift count, so
        // 1 << -1 is 1 << 31. That is where the top bit comes from.
        Assert.Equal(1 << 3 | 1 << 20 | 1 << 31, SceneDefault.UI_MASK);
        Assert.Equal(SceneDefault.UI_MASK | 1 << 25, SceneDefault.SCENE_INVISIBLE_MASK);
        Assert.Equal(-1, SceneDefault.LAYER_WALL);
    }

    [Fact]
    public void TheNewestMapAndTheQualityProfileSetTheCamerasDistances()
    {
        Camera camera = new GameObject { Tag = Camera.MainTag }.AddComponent<Camera>();
        Add<TerraMapCameraDistanceLayerGlobalSettings>();
        var first = Add<TerraMapCameraDistanceLayerSettings>();
        var second = Add<TerraMapCameraDistanceLayerSettings>();
        // Only the second component gets this value, so a close distance of 10 proves that the
        // newest one is in force.
        second.m_CloseCullDistance = 10f;
        Step();
        Assert.Equal((10f, 80f, 300f), Distances());

        var quality = Add<TerraQualitySettingsBehaviour>();
        quality.m_GlobalQualityAsset = new TerraQualitySettingsAsset
        {
            settings =
            [
                new(),
                new()
                {
                    cameraLayerDistanceScale = 0.5f,
                    farClipPlaneRate = 0.1f,
                    enableGloss = false,
                },
            ],
        };
        // Index 7 is past the end of the two settings, and the last one is used. From the next
        // step its scales apply: 10 and 80 times 0.5 give 5 and 40, and the far clip of 300 times
        // 0.1 gives 30.
        quality.currentQualityIndex = 7;
        Assert.Equal((10f, 80f, 300f), Distances());
        Step();
        Assert.Equal((5f, 40f, 30f), Distances());
        Assert.True(Shader.IsKeywordEnabled("_SCENE_DISABLE_SPEC"));

        // Removing the newest settings falls back to the first at once, without a step. Its close
        // distance of 60 is halved to 30. With the first gone too, the layer distances drop to 0
        // while the scaled far clip stays.
        EngineObject.DestroyImmediate(second);
        Assert.Equal((30f, 40f, 30f), Distances());
        EngineObject.DestroyImmediate(first);
        Assert.Equal((0f, 0f, 30f), Distances());
        Assert.Equal("Global", TerraMapCameraDistanceLayerGlobalSettings.activeSettingName);

        (float, float, float) Distances() =>
            (camera.LayerCullDistances[Close], camera.LayerCullDistances[Middle], camera.FarClip);
    }

    [Fact]
    public void TheMapRunsItsListenersInLoadOrderOneToAFrameThenHangsItsKeyLightFromTheCamera()
    {
        var map = Add<TerraMapSettings>();
        List<string> runs = [];
        foreach (
            (string name, int order, bool isOn) in new[]
            {
                ("b", 2000, true),
                ("a", 0, true),
                ("off", 500, false),
                ("c", 1000, true),
            }
        )
        {
            var listener = new GameObject(name).AddComponent<Listener>();
            (listener.order, listener.on, listener.runs) = (order, isOn, runs);
            listener.Transform.SetParent(map.Transform);
        }
        map.dynamicLightRoot = new GameObject("Lights").Transform;
        Light sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.SetParent(map.dynamicLightRoot);
        (sun.Transform.Position, sun.Transform.EulerAngles) = (new(5f, 30f, 7f), new(50f, 120f, 0f));
        RenderSettings.FogDensity = 0.25f;
        int ended = 0;
        TerraMapSettings.onAfterSceneLoaded += () => ended++;

        // The first listener runs inside StartRoutine and the next after one step. Instance stays
        // null until the last has run, so code that needs the map must wait for the end of the
        // routine.
        map.StartRoutine(map.AfterSceneLoaded(isRuntimeScene: true));
        Assert.Equal(["a"], runs);
        Step();
        Assert.Equal(["a", "c"], runs);
        Assert.Null(TerraMapSettings.Instance);
        StepFrames(3);
        // A second run on the same map must neither call the listeners again nor raise
        // onAfterSceneLoaded again, hence the count of 1 below.
        map.StartRoutine(map.AfterSceneLoaded(isRuntimeScene: true));
        StepFrames(3);

        Assert.Equal(["a", "c", "b"], runs);
        Assert.Equal((1, map), (ended, TerraMapSettings.Instance));
        Assert.Equal((sun, 0.25f), (map.keyLight, map.fogSettings!.fogDensity));
        Transform pivot = sun.Transform.Parent!;
        Assert.Equal("LightDirConstraint", pivot.Name);
        Assert.NotNull(pivot.GetComponent<BillboardConstraintLateUpdate>());
        // Hanging the light under the pivot keeps its world position. Its local rotation keeps the
        // pitch of 50 but loses the yaw of 120, so the heading now comes from the pivot.
        Near.Equal(new Vector3(5f, 30f, 7f), sun.Transform.Position);
        Near.Equal(Quaternion.Euler(50f, 0f, 0f), sun.Transform.LocalRotation);
    }

    [Fact]
    public void RenderersGoToTheLayerForTheirSizeUnlessAnOptionSaysOtherwise()
    {
        var settings = Add<TerraMapCameraDistanceLayerSettings>();
        Renderer[] boxes =
        [
            .. new[] { 1.5f, 2.005f, 4f, 8.005f, 9f, 1f }.Select(size => Box(size, settings.Transform)),
        ];
        boxes[^1].GameObject.AddComponent<TerraMapOptimizationOption>().distanceCullType = DistanceCullType.Far;

        settings.AutoClose();

        // 2.005 still counts as Close and 8.005 as Far, so sizes a hair above a round number are
        // not pushed up a class. 9 is too big for the cull layers and stays on layer 0. The last
        // box, of size 1, would be Close by size, but its option wins.
        Assert.Equal([Close, Close, Middle, Far, 0, Far], boxes.Select(box => box.GameObject.Layer));
    }

    [Fact]
    public void EachMaterialGetsASortingOrder()
    {
        var stone = new Material("Corvid/Lit");
        var leaves = new Material(
            Shader.Parse("shader \"Leaves\"\ntag RenderType TransparentCutout\nfragment\nvoid main() {}")
        );
        Renderer[] boxes =
        [
            .. new[] { stone, new Material(stone), stone, leaves }.Select(material => Box(1f, material: material)),
        ];
        boxes[2].LightmapIndex = 2;

        TerraSystemUtils.SetRendererSortingOrder([.. boxes], TerraSystemUtils.SortMode.PositionY, true, -3000);

        // A second material lies ten above the first, even when it is a copy with equal content.
        // Lightmap index 2 puts the third box three above the first, which shares its material.
        // The cutout leaves get 9, the first box's number without the shift of -30000, which is
        // ten times the -3000 passed in.
        Assert.Equal([-29991, -29981, -29988, 9], boxes.Select(box => box.SortingOrder));
    }

    [Fact]
    public void TheShadowIsRebuiltForEachTypeAndHandedToItsReceivers()
    {
        var shadows = Add<ShadowMgr>();
        Renderer floor = Box(1f, material: new Material("Corvid/Projector"));
        var receiver = floor.GameObject.AddComponent<ShadowReceiver>();
        Assert.False(floor.Enabled);
        // Removing 7 before any shadow is built must pass without an exception and leave the
        // floor's receiver registered, since it is handed a projector below.
        shadows.RemoveReceiver(7);

        // A sun 50 degrees above the ground, as the sample's village has it, and the camera at its usual distance.
        shadows.m_shadowSunDir = new Vector3(50f, 38f, 0f);
        foreach (
            (ProjectorShadowType type, int pixels, float size) in new[]
            {
                (ProjectorShadowType.eHard, 512, 7f),
                (ProjectorShadowType.eSoft, 1024, 10f),
            }
        )
        {
            shadows.SetShadowType(type);
            shadows.LookAt(Vector3.One);
            // Finding a single camera on the second turn also proves that the hard shadow's camera
            // was removed before the soft one was built.
            Camera camera = Assert.Single(shadows.GetComponentsInChildren<Camera>());
            Assert.Equal(
                (pixels, size, size, true),
                (
                    floor.Material!.GetTexture("_ShadowTex")!.Width,
                    camera.OrthographicSize,
                    shadows.ProjectorSize,
                    floor.Enabled
                )
            );
            Assert.Same(Assert.Single(shadows.GetComponentsInChildren<Projector>()), receiver.projector);
            Assert.Empty(shadows.GetComponentsInChildren<ShadowBlur>());

            // The box reaches as far past the target as the camera stands before it, so the ground below the target,
            // on which its shadow falls, is inside.
            Assert.InRange(shadows.uvProjectionMatrix.MultiplyPoint(new Vector3(1f, -0.5f, 1f)).Z, 0f, 1f);
            // The target lands in the middle of the texture. Its depth has the form (30 - 0.1) /
            // (60 - 0.1), that of a point 30 units away between planes at 0.1 and 60.
            Near.Equal(new Vector3(0.5f, 0.5f, 29.9f / 59.9f), shadows.uvProjectionMatrix.MultiplyPoint(Vector3.One));
        }

        shadows.SetShadowType(ProjectorShadowType.eNone);
        Assert.Equal((0, false, null), (shadows.Transform.ChildCount, floor.Enabled, receiver.projector));
    }

    [Fact]
    public void ASceneAssetOfTheGivenNameReplacesTheGlobalOneAndAnUnknownNameBringsItBack()
    {
        TerraQualitySettings global = new(),
            night = new();
        var quality = Add<TerraQualitySettingsBehaviour>();
        quality.m_GlobalQualityAsset = new TerraQualitySettingsAsset { settings = [global] };
        var scene = new TerraQualitySettingsAsset { Name = "Night", settings = [new(), night] };
        quality.m_SceneQualityAssets =
        [
            new TerraQualitySettingsAsset(),
            new TerraQualitySettingsAsset { Name = "Day" },
            scene,
        ];
        int heard = 0;
        TerraQualityGlobalSettings.onQualitySettingsChange.AddListener(_ => heard++);

        // Both changes in one frame are heard once, in the next.
        quality.SetCurrentSceneQualitySetting("Night");
        quality.currentQualityIndex = 1;
        Assert.Equal(0, heard);
        Step();
        Assert.Equal((1, true, Color.Red), (heard, night.active, night.getColor));
        Assert.Same(night, TerraQualityGlobalSettings.currentSetting);

        quality.SetCurrentSceneQualitySetting("Night");
        Step();
        Assert.Equal(1, heard);

        quality.SetCurrentSceneQualitySetting("Dusk");
        Step();
        // Dusk matches no asset, so the global one returns. It holds a single setting, which
        // brings the index down from 1 to 0.
        Assert.Equal((2, 0), (heard, quality.currentQualityIndex));
        Assert.Same(global, TerraQualityGlobalSettings.currentSetting);
        quality.SetCurrentSceneQualitySetting("");
        Step();
        Assert.Equal(2, heard);

        // No name brings the global asset back, and never picks a scene asset that has no name.
        quality.SetCurrentSceneQualitySetting("Night");
        quality.SetCurrentSceneQualitySetting("");
        Step();
        // Going to Night and back within one frame ends where it began but is still heard once: a
        // switch marks a change, and the end result is not compared with the start.
        Assert.Equal(3, heard);
        Assert.Same(quality.m_GlobalQualityAsset, quality.currentQualitySettings);
    }

    [Fact]
    public void TheDetailLevelAppliesOnlyWhenItChangesAndTheHighEffectSwitchOnEveryCall()
    {
        Shader.SetKeyword("_MID", true);
        ShaderHelper.SetSceneShaderDetialLevel(0);
        Assert.False(Shader.IsKeywordEnabled("_MID"));
        // Setting the keyword by hand makes a repeated call visible: level 0 is already current,
        // so the second call leaves _MID on.
        Shader.SetKeyword("_MID", true);
        ShaderHelper.SetSceneShaderDetialLevel(0);
        Assert.True(Shader.IsKeywordEnabled("_MID"));

        Assert.True(ShaderHelper.EnableHighEffectModel(true));
        Shader.SetKeyword("_HIGH", false);
        Assert.True(ShaderHelper.EnableHighEffectModel(true));
        Assert.True(Shader.IsKeywordEnabled("_HIGH"));

        // With _HIGH off and the level at 0, Initialize itself has to bring back both the keyword
        // and level 1.
        Shader.SetKeyword("_HIGH", false);
        ShaderHelper.Initialize();
        Assert.Equal(
            (1, true, true),
            (ShaderHelper.SceneShaderDetialLevel, Shader.IsKeywordEnabled("_MID"), Shader.IsKeywordEnabled("_HIGH"))
        );
        Assert.Equal(ShaderHelper._MaskClip, ShaderHelper.propID_MaskClip);
    }

    private static T Add<T>()
        where T : Component, new() => new GameObject().AddComponent<T>();

    /// <summary>
    /// Makes a cube whose side is the given size as long as the parent is unscaled. The material
    /// goes in through SharedMaterial so that boxes given the same instance count as one material,
    /// which the sorting test relies on.
    /// </summary>
    private static Renderer Box(float size, Transform? parent = null, Material? material = null)
    {
        var box = Add<MeshRenderer>();
        box.GameObject.GetOrAddComponent<MeshFilter>().Mesh = Primitives.Get(PrimitiveType.Cube);
        (box.Transform.Parent, box.Transform.LocalScale, box.SharedMaterial) = (parent, Vector3.One * size, material);
        return box;
    }

    /// <summary>
    /// Records its name in a list shared by the listeners of a test, so the list shows the order of
    /// the calls. The plain fields back the read-only interface properties and let the test set
    /// them.
    /// </summary>
    private sealed class Listener : Behaviour, ITerraSceneLoadedListener
    {
        public int order;
        public bool on;
        public List<string> runs = [];

        public int loadOrder => order;
        public bool isOn => on;
        public bool isAfterSceneLoaded { get; set; }

        public void OnAfterSceneLoaded(bool isRuntimeScene) => runs.Add(Name);

        public void SetCullingGroupCamera(Camera? camera) { }
    }
}
