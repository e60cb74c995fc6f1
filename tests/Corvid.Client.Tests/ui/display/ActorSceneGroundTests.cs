/*
 * Tests the surroundings of a figure shown in the interface: its camera, backgrounds, stage
 * distance and effects. UIActorGround turns a screen offset into a position using the camera it
 * reaches through UIActorCamera, which also applies clear mode, depth and filters. UIEffectChecker
 * and UIEffectController adapt effects to the interface, and UIEffectMark remembers what they
 * changed so it can be undone. The constructor supplies the shader and effect tables that the
 * effect tests read, so it has to run before the controller is used.
 */
using ActorSystem;
using CorvidEngine.Rendering;
using GameEffects;

namespace Corvid.Client.Tests;

public sealed class ActorSceneGroundTests : ClientTest
{
    /// <summary>
    /// The second shader row names a replacement that does not exist, which gives the shader test a
    /// row that must be left out. Effect 1001 points to glow.ab, whose content is the glow
    /// template.
    /// </summary>
    public ActorSceneGroundTests() =>
        UseContent(
            (
                "tables/uishaderreplayconfig.csv",
                "id, defaultKey, replayKey\n1, Corvid/Lit, Corvid/Unlit\n2, Corvid/Transparent, Missing/Shader"
            ),
            ("packages/glow.template.json", """{ "ParticleSystemLifeController": {} }"""),
            ("tables/effectconfig.csv", "id, assetbundleName, lifetime\n1001, glow.ab, 60000")
        );

    /// <summary>
    /// Links ground, scene camera and camera by hand. The backgrounds start hidden, so one that is
    /// active later was switched on by the ground.
    /// </summary>
    private static (UIActorGround Ground, Camera Camera) MakeGround(int backgrounds = 0)
    {
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        UIActorCamera sceneCamera = camera.GameObject.AddComponent<UIActorCamera>();
        sceneCamera.mCamera = camera;
        UIActorGround ground = new GameObject("Ground").AddComponent<UIActorGround>();
        ground.mSceneCamera = sceneCamera;
        for (int i = 0; i < backgrounds; i++)
        {
            var background = new GameObject($"Back{i}");
            background.SetActive(false);
            ground.mBackObjs.Add(background);
        }
        return (ground, camera);
    }

    public static TheoryData<float, float, float, float, float, float, float> Placements =>
        new()
        {
            // pitch, field of view, aspect, size, then the expected position.
            { 0f, 90f, 1f, 1f, 0f, 0f, 1f },
            { 30f, 60f, 1f, 1f, 0f, -0.866f, 1.5f },
            { 30f, 60f, 1f, 2f, 0f, -0.433f, 0.75f },
        };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AScreenOffsetBecomesAPointAlongThePitchedView(
        float pitch,
        float fov,
        float aspect,
        float size,
        float x,
        float y,
        float z
    )
    {
        (UIActorGround ground, Camera camera) = MakeGround();
        (camera.FieldOfView, camera.Aspect) = (fov, aspect);
        // The camera's field of view and aspect are set first, since the position is worked out
        // from them.
        ground.SetCameraPara(pitch, new Vector3(0f, 0f, 1f));

        Vector3 position = ground.CalculateActorPosition(new Vector3(0f, 0f, size));

        Assert.Equal(x, position.X, 3);
        Assert.Equal(y, position.Y, 3);
        Assert.Equal(z, position.Z, 3);
    }

    [Fact]
    public void ASideOffsetCountsHalfWidthsAndSwitchingBackgroundsHidesTheOldOne()
    {
        (UIActorGround ground, Camera camera) = MakeGround(backgrounds: 3);
        (camera.FieldOfView, camera.Aspect) = (90f, 2f);
        ground.SetCameraPara(0f, new Vector3(0.5f, 0f, 1f));
        // At 90 degrees and distance 1 the half height is 1, and aspect 2 makes the half width 2.
        // A side offset of 0.5 therefore lands at x = 1.
        Assert.Equal(new Vector3(1f, 0f, 1f), ground.CalculateActorPosition(new Vector3(0f, 0f, 1f)));

        // The depth is set before ShowSceneBack, which copies it to the camera.
        ground.mSceneCamera!.m_bottomSceneDepth = -3;
        ground.ShowSceneBack(true, 1);
        Assert.True(ground.mBackObjs[1]!.ActiveSelf);
        Assert.Equal((CameraClear.Color, -3f), (camera.Clear, camera.Depth));

        // Index 5 is past the three backgrounds: the old one is still hidden, nothing takes its
        // place and the lookup gives null.
        ground.ShowSceneBack(true, 5);
        Assert.All(ground.mBackObjs, each => Assert.False(each!.ActiveSelf));
        Assert.Null(ground.GetBackGroundObj(5));

        // Without a background the camera clears depth alone and moves to depth 50.
        ground.ShowSceneBack(false, 0);
        Assert.Equal((CameraClear.Depth, 50f), (camera.Clear, camera.Depth));
    }

    [Fact]
    public void TheStageDistanceSlidesTheFigureTowardsTheCamera()
    {
        UIActorStage stage = new GameObject("Stage").AddComponent<UIActorStage>();
        Transform Child(string name, Vector3 position)
        {
            var node = new GameObject(name).Transform;
            node.SetParent(stage.Transform, false);
            node.LocalPosition = position;
            return node;
        }
        stage._stageRotaionRoot = Child("Turn", new Vector3(0f, 0f, 10f));
        stage._actorRoot = Child("Actor", new Vector3(0f, 0f, 10f));
        stage._cameraRoot = Child("Camera", Vector3.Zero);
        // Init comes after the three roots are placed, because later offsets are measured from
        // where they stood.
        stage.Init();

        // The first argument blends from the camera at 0 to the resting place at 1, so 0.5 of 10
        // gives z = 5. The offset is added afresh on each call: the y of 1 is gone in the next
        // one.
        stage.SetOffset(1f, new Vector3(0f, 1f, 0f));
        Assert.Equal(new Vector3(0f, 1f, 10f), stage._stageRotaionRoot.Position);
        stage.SetOffset(0f, Vector3.Zero);
        Assert.Equal(Vector3.Zero, stage._stageRotaionRoot.Position);
        stage.SetOffset(0.5f, Vector3.Zero);
        Assert.Equal(new Vector3(0f, 0f, 5f), stage._stageRotaionRoot.Position);
    }

    [Fact]
    public void APreviewedEffectMovesToTheInterfaceLayerOnceAndCanBePutBack()
    {
        var model = new GameObject("Model");
        UIEffectChecker checker = model.AddComponent<UIEffectChecker>();
        var effect = new GameObject("Effect") { Layer = 3 };
        effect.Transform.SetParent(model.Transform, false);
        effect.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var spark = new GameObject("Spark") { Layer = 4 };
        spark.Transform.SetParent(effect.Transform, false);
        // An inactive child must change layer too, or it would be on the wrong layer when switched
        // on later.
        spark.SetActive(false);
        var controller = effect.AddComponent<ParticleSystemLifeController>();
        Step();

        // The id is recorded, which keeps the checker from treating the same effect again.
        Assert.Equal([controller.InstanceId], checker.checkedControllerIds);
        Assert.Equal((20, 20), (effect.Layer, spark.Layer));
        // Only the z is flattened; x and y stay as they were.
        Assert.Equal(new Vector3(1f, 2f, 0f), effect.Transform.LocalPosition);

        effect.GetComponent<UIEffectMark>()!.ResetToDefaullt();
        Assert.Equal((3, 4), (effect.Layer, spark.Layer));
        // Two more frames give the checker a chance to move the effect again. It must not, and the
        // mark must be gone by then.
        Step();
        Step();
        Assert.Null(effect.GetComponent<UIEffectMark>());
        Assert.Equal(3, effect.Layer);
    }

    [Fact]
    public void AnEffectTakesTheInterfaceShadersThatTheTableNamesAndCanGiveThemBack()
    {
        UIEffectController controller = UIEffectController.Instance();
        // The row whose replacement is missing does not enter the dictionary.
        Assert.Equal(["Corvid/Lit"], controller.shaderDic.Keys);

        var effect = new GameObject("Effect");
        MeshRenderer lit = Primitives.Create(PrimitiveType.Quad, new Material("Corvid/Lit"));
        MeshRenderer glass = Primitives.Create(PrimitiveType.Quad, new Material("Corvid/Transparent"));
        lit.Transform.SetParent(effect.Transform, false);
        glass.Transform.SetParent(effect.Transform, false);
        UIEffectMark mark = effect.AddComponent<UIEffectMark>();

        controller.ReplayEffectShader(effect, mark);
        // A shader without a usable replacement is reported and its material left alone, while its
        // sibling is still replaced.
        Log.Expect("UI Effect Replay Warning,Want Replay Name:Corvid/Transparent");
        Assert.Equal(("Corvid/Unlit", "Corvid/Transparent"), (lit.Material!.ShaderName, glass.Material!.ShaderName));

        mark.ResetDefaultMaterial();
        Assert.Equal("Corvid/Lit", lit.Material.ShaderName);
    }

    [Fact]
    public void TheSceneCameraKeepsItsEffectsUntilTheNextAndSwitchesItsFilters()
    {
        (UIActorGround ground, Camera camera) = MakeGround();
        // Moves the camera off the origin so that world and local placement differ: the effect
        // hangs under the camera but stands at the world origin.
        camera.Transform.Position = new Vector3(0f, 5f, 0f);
        // 999 has no row in the effect table, so it adds no child and does not stop 1001 from
        // playing.
        ground.PlayCameraEffect([1001, 999]);
        Transform effect = Assert.Single(camera.Transform.Children.ToArray());
        Assert.Equal(Vector3.Zero, effect.Position);
        ground.PlayCameraEffect([1001]);
        Step();
        // The first was stopped before the second began, so only one plays (its pool may hand back the same object).
        Assert.Single(camera.Transform.Children.ToArray(), child => child.GameObject.ActiveSelf);
        ground.RemoveCameraEffect();
        Step();
        Assert.DoesNotContain(camera.Transform.Children.ToArray(), child => child.GameObject.ActiveSelf);

        UIActorCamera sceneCamera = ground.mSceneCamera!;
        var warm = new PostProcessProfile { Name = "warm" };
        sceneCamera.m_PostProcessProfileArray = [new PostProcessProfile { Name = "cold" }, warm];
        var layer = camera.GameObject.AddComponent<PostProcessLayer>();
        var volume = camera.GameObject.AddComponent<PostProcessVolume>();
        // The value arrives as an object and must be a bool; an int is not converted.
        Assert.Throws<InvalidCastException>(() => sceneCamera.SetMaterialValue("warm", 1));
        sceneCamera.SetMaterialValue("warm", false);
        Assert.Equal((false, warm), (layer.Enabled, volume.Profile));
        // A name that matches no profile still switches the layer but leaves the current profile
        // in place.
        sceneCamera.SetMaterialValue("none", true);
        Assert.Equal((true, warm), (layer.Enabled, volume.Profile));

        var gray = camera.GameObject.AddComponent<Grayscale>();
        sceneCamera.SetIsGray(false);
        Assert.False(gray.Enabled);
    }
}
