/*
 * Exercises the stages that show models and texts inside the interface: one that loads and drops
 * an actor, one destroyed beneath its texts, an orthographic camera that blanks another camera's
 * mask, and one that films into an image. Each test builds its objects in code and reads them back
 * straight after a call or after stepped frames. The order of building matters where a component
 * acts as soon as it is added or enabled.
 */
using ActorSystem;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class ModelStageTests : ActorTest
{
    [Fact]
    public void AStageActorLoadsOnlyANewModelAndDropsItsRootForNone()
    {
        var stage = new GameObject("Stage").AddComponent<UIStageActor>();
        stage.Init(4, stage.Transform, null, Man, new Vector3(1f, 2f, 3f), 2f, 0, Quaternion.Identity);
        stage.CreatActor();
        Transform root = stage.actor_root!;
        Assert.Equal("ActorTransform_4", root.GameObject.Name);
        // The root exists once CreatActor returns, but its scale may arrive only with the loaded
        // body, so frames are stepped until it does.
        StepUntil(() => root.LocalScale == Vector3.One * 2f);
        Assert.Equal((new Vector3(1f, 2f, 3f), Vector3.One * 2f), (root.LocalPosition, root.LocalScale));

        // The same model keeps its body, so a new scale waits for the next one.
        stage.RefreshData(Man, 5f, 0);
        Step();
        Assert.Equal(Vector3.One * 2f, root.LocalScale);

        // The check knows the stage by its own object and answers the 4 given to Init; the root's
        // id is a stranger to it and gives -1.
        Assert.Equal(
            (-1, 4),
            (stage.CheckActor(root.GameObject.InstanceId), stage.CheckActor(stage.GameObject.InstanceId))
        );

        stage.RefreshData(-1, 1f, 0);
        Assert.Null(stage.actor_root);

        // With no model there is nothing to wear a part, and none is made for it.
        stage.LoadAttachment((int)eBodyParts.HP_RH, Sword);
        // Three frames give a load started by mistake time to show, and the search counts inactive
        // actors so a hidden one is caught too.
        StepFrames(3);
        Assert.Null(stage.actor_root);
        Assert.Empty(stage.GetComponentsInChildren<Actor>(includeInactive: true));
    }

    [Fact]
    public void TextsStillFlyingOverAStoryStageOutliveIt()
    {
        Transform canvas = new GameObject("Texts").AddComponent<CSGUIHUDTextCanvas>().Transform;
        var stage = new GameObject("Stage").AddComponent<UIMovieStage>();
        var flying = new GameObject("Flying").AddComponent<CSGUIHUDController>();
        flying.Transform.SetParent(stage.Transform, keepWorldPose: false);
        var spent = new GameObject("Spent").AddComponent<CSGUIHUDController>();
        spent.Transform.SetParent(stage.Transform, keepWorldPose: false);
        // Being inactive is what marks this text as finished: the active one moves to the canvas,
        // this one dies with its parent.
        spent.GameObject.SetActive(false);

        EngineObject.DestroyImmediate(stage.GameObject);
        Assert.Same(canvas, flying.Transform.Parent);
        Assert.False(spent.IsAlive());
    }

    [Fact]
    public void TheOrthographicCameraRestoresTheMaskItFoundEachTime()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.CullingMask = 0b1010;
        var ground = new GameObject("Ground").AddComponent<UIActorGround>();
        ground.mSceneCamera = ground.GameObject.AddComponent<UIActorCamera>();
        ground.mSceneCamera.mCamera = camera;
        UIActorScene scene = new GameObject("Scene").AddComponent<UIActorScene>();
        scene.mStage = ground;
        // Must be set before the orthographic camera is added, because the first round expects the
        // mask to be 0 already, with no step in between.
        UIActorScene.Instance = scene;

        var ortho = new GameObject("Ortho").AddComponent<OrthoUIActorCamera>();
        for (int round = 0; round < 2; round++)
        {
            Assert.Equal(0, (int)camera.CullingMask);
            ortho.Enabled = false;
            Assert.Equal(0b1010, (int)camera.CullingMask);
            ortho.Enabled = true;
        }
    }

    [Fact]
    public void AModelStageFilmsIntoATextureOfTheImagesWholePixels()
    {
        var stage = new GameObject("Stage").AddComponent<UIModelStage>();
        stage._RenderCamera = new GameObject("Camera").AddComponent<Camera>();
        RawImage image = new GameObject("Image").AddComponent<RawImage>();
        image.RectTransform.SizeDelta = new Vector2(300.7f, 200.2f);

        stage.Init(image, 1f);
        var texture = Assert.IsType<RenderTexture>(image.Texture);
        Assert.Same(texture, stage._RenderCamera.TargetTexture);
        // The size 300.7 by 200.2 is cut to 300 by 200, while the aspect keeps the fractions:
        // about 1.502 instead of 1.5, which the tolerance of 0.0001 tells apart.
        Assert.Equal((300, 200, 24), (texture.Width, texture.Height, texture.DepthBits));
        Near.Equal(300.7f / 200.2f, stage._RenderCamera.Aspect, 0.0001f);

        stage.ActiveTouch(true);
        UI3DModelEventInput input = image.Transform.Require<UI3DModelEventInput>();
        Assert.Same(image.RectTransform, input._viewWin);
        stage.ActiveTouch(false);
        Assert.Null(image.GameObject.GetComponent<UI3DModelEventInput>());
    }
}
