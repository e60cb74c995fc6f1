/*
 * Tests show cases, which film models on stands with a camera of their own and a layer of their
 * own, and the interface component that fills a stand with a figure. Most tests build the same
 * template through NewShowCase, call SetTarget on its View or LoadDisplayStand on the case, and
 * step frames until the loading is done. Bodies and parts arrive later than the call that asks for
 * them, so results that depend on them are read only after StepUntil.
 */
using ActionSystem;
using ActorSystem;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

/// <summary>
/// The content is the least these tests need: the layers show cases draw from, an empty package to
/// load, and one skill. Skill 1 points to behaviour 1, which names the action nap; the three
/// entries have to keep agreeing.
/// </summary>
public sealed class ShowCaseTests()
    : ActorTest(
        (
            "content.json",
            """
            { "Platform": "Linux",
              "Layers": { "3DGUI": 20, "UI3D_SHOWCASE0": 13, "UI3D_SHOWCASE1": 16, "UI3D_SHOWCASE2": 18, "UI3D_SHOWCASE3": 19 } }
            """
        ),
        ("packages/rock.template.json", "{}"),
        ("packages/actions.ab/nap.action.json", """{ "Root": { "Node": "Idle" } }"""),
        ("tables/skill_behavior_config.csv", "id, behavior\n1, nap"),
        ("tables/skillconfig.csv", "id, behaviorTime, behaviorid\n1, 1000, 1")
    )
{
    /// <summary>
    /// References are paths from the object that holds them: View finds its show case one level up,
    /// and the stand takes its own child Model as the root for figures.
    /// </summary>
    private const string ShowCase = """
        { "CSGUI3DShowCase": { "m_gui3DCamera": "./Camera", "m_displayStand": ["./Stand@CSGUI3DLayeredDisplayStand"], "m_changeLayer": true },
          "/Camera": { "Camera": { "Orthographic": true } },
          "/Stand": { "CSGUI3DLayeredDisplayStand": { "m_modelRoot": "./Model" }, "/Model": {} },
          "/View": { "RectTransform": {}, "CSGUI3DDisplayStandUIComponent": { "m_showcase": ".." } } }
        """;

    /// <summary>
    /// The template names components as text, so the assembly is registered before it is built;
    /// each call makes a separate show case.
    /// </summary>
    private static CSGUI3DShowCase NewShowCase()
    {
        TypeRegistry.Register(typeof(CSGUI3DShowCase).Assembly);
        return EngineObject.Instantiate(TestPackage.Template(ShowCase)).Transform.Require<CSGUI3DShowCase>();
    }

    [Fact]
    public void ShowCasesTakeTheFirstFreeCellAndLayer()
    {
        // The manager comes before the show cases, whose cells and layers are already checked
        // right after creation, with no step between. Cells lie 200 apart along negative X.
        new GameObject("show cases").AddComponent<CSGUI3DShowCaseManager>();
        CSGUI3DShowCase first = NewShowCase();
        CSGUI3DShowCase second = NewShowCase();
        CSGUI3DShowCase third = NewShowCase();
        Assert.Equal(
            [0f, -200f, -400f],
            [first.Transform.LocalPosition.X, second.Transform.LocalPosition.X, third.Transform.LocalPosition.X]
        );
        Assert.Equal(
            [SceneDefault.LAYER_UI3D_SHOWCASE0, SceneDefault.LAYER_UI3D_SHOWCASE1, SceneDefault.LAYER_UI3D_SHOWCASE2],
            [first.m_usingLayer, second.m_usingLayer, third.m_usingLayer]
        );
        // Nothing is loaded on this stand yet, and the camera sees the UI layer as well as its
        // own. After a load, the tests below expect its own layer alone.
        Assert.Equal(
            SceneDefault.MaskOf(Layers.UI, SceneDefault.LAYER_UI3D_SHOWCASE1),
            (int)second.gui3DCamera.CullingMask
        );

        // Disabling gives back the layer but keeps the cell; destroying gives back both. The
        // fourth case therefore takes the second one's cell at -200 and the first one's layer, the
        // lowest free of each.
        first.Enabled = false;
        Assert.Equal((CSGUI3DShowCase.NoLayer, 0), (first.m_usingLayer, (int)first.gui3DCamera.CullingMask));
        EngineObject.DestroyImmediate(second.GameObject);
        CSGUI3DShowCase fourth = NewShowCase();
        Assert.Equal(
            (-200f, SceneDefault.LAYER_UI3D_SHOWCASE0),
            (fourth.Transform.LocalPosition.X, fourth.m_usingLayer)
        );
    }

    [Fact]
    public void AShorterListTakesOffWhatItLacksWithoutLoadingTheBodyAgain()
    {
        const int weapon = 4,
            wing = 1;
        var view = NewShowCase().Transform.Require<CSGUI3DDisplayStandUIComponent>("View");
        // The list is read by position: body, weapon, wing, then mount. The last argument is the
        // turning speed: above 0 turns it on, 0 turns it off, and -1 leaves it as it was.
        view.SetTarget(0, [Man, weapon, wing], 2f, Vector3.Zero, Vector3.Zero, 0, -1f, 2f);
        // Waits for both parts as well as the body, so the shorter list below takes off parts that
        // have really arrived.
        StepUntil(() =>
            view.Preview is { } figure
            && figure.IsBodyReady()
            && figure.GetAttachment(eBodyParts.HP_RH) is { IsLoading: false }
            && figure.GetAttachment(eBodyParts.HP_WING) is { IsLoading: false }
        );
        Actor actor = view.Preview!;
        GameObject body = actor.mainAsset!;
        Assert.Equal((true, 2f), (view.IsRotation, view.RotationSpeed));

        view.SetTarget(0, [Man], 2f, Vector3.Zero, Vector3.Zero, 0, -1f, -1f);
        // Gives the removal time to finish, and a needless reload of the body time to show as a
        // different object.
        StepFrames(2);
        Assert.Same(body, actor.mainAsset);
        Assert.Null(Weapon(actor));
        // The wing's entry may remain or be gone; what counts is that nothing of it is left in the
        // scene.
        Assert.Null(actor.GetAttachment(eBodyParts.HP_WING)?.transform);
        Assert.Equal((true, 2f), (view.IsRotation, view.RotationSpeed));

        // An empty list hides the model root and the speed 0 stops the turning; the check fails if
        // either is still on.
        view.SetTarget(0, [], 2f, Vector3.Zero, Vector3.Zero, 0, -1f, 0f);
        Assert.False(actor.modelRoot.GameObject.ActiveSelf || view.IsRotation);
    }

    [Fact]
    public void TheLoadedBodyPlacesTheStandAndSizesTheCamera()
    {
        CSGUI3DShowCase showCase = NewShowCase();
        var view = showCase.Transform.Require<CSGUI3DDisplayStandUIComponent>("View");
        var offset = new Vector3(1f, 2f, 3f);
        view.SetTarget(0, [Man], 3.5f, offset, new Vector3(0f, 90f, 0f), 0, -1f, -1f);
        StepUntil(() => view.Preview is { } figure && figure.IsBodyReady());

        // The offset and the turn go to the figure's parent, the stand's model root, and not to
        // the figure itself. The angle is rounded because it is read back from a quaternion.
        Transform root = view.Preview!.Transform.Parent!;
        Assert.Equal((offset, 90f), (root.LocalPosition, MathF.Round(root.LocalEulerAngles.Y)));
        Assert.Equal(3.5f, showCase.gui3DCamera.OrthographicSize);
        Assert.True(view.GameObject.ActiveSelf);
    }

    /// <summary>A skill asked for while the body loads plays once it comes, and does not snap to the ground.</summary>
    [Fact]
    public void ASkillAskedForWhileTheBodyLoadsPlaysWhenItComes()
    {
        // The action data must be loaded before a skill is asked for, so that only the body is
        // still missing when UseSkill is called.
        Loaders.ActionDataSourceLoader.Init();
        StepUntil(Loaders.ActionDataSourceLoader.IsLoadedFinish);
        var view = NewShowCase().Transform.Require<CSGUI3DDisplayStandUIComponent>("View");
        view.SetTarget(0, [Man], 2f, Vector3.Zero, Vector3.Zero, 0, -1f, -1f);
        view.UseSkill(1);
        Actor figure = view.Preview!;
        // Shows that the request came before the figure could play anything: it has to be
        // remembered until the body is ready.
        Assert.Null(figure.GameObject.GetComponent<ActionManager>());

        StepUntil(() => figure.IsBodyReady());
        ActionRunner runner = Assert.IsType<ActionRunner>(
            figure.Transform.Require<ActionManager>().CurrentActionRunner
        );
        Assert.True(runner.IsEnabled);
        Assert.False(runner.GetSharedVariable<bool>((int)ActionSharedVariables.B_ISDETECTGROUND));
    }

    /// <summary>A drag turns the stand's model root by the speed times the pointer's sideways move, against it.</summary>
    [Fact]
    public void ADragTurnsTheStandOnlyWhileTurningIsOn()
    {
        var view = NewShowCase().Transform.Require<CSGUI3DDisplayStandUIComponent>("View");
        view.SetTarget(0, [Man], 2f, Vector3.Zero, Vector3.Zero, 0, -1f, 0f);
        StepUntil(() => view.Preview is { } figure && figure.IsBodyReady());
        Transform root = view.Preview!.Transform.Parent!;
        // Brings the angle into 0 to 359, so that -20 and 340 read the same and a rounded 360
        // reads as 0.
        float Turned() => (MathF.Round(root.LocalEulerAngles.Y) + 360f) % 360f;

        view.OnDrag(new PointerEvent { Delta = new Vector2(10f, 4f) });
        Assert.Equal(0f, Turned());
        // Naming the same body again only switches turning on. Then 10 pixels times speed 2 turn
        // the root by -20 degrees, read as 340; the 4 pixels of height play no part.
        view.SetTarget(0, [Man], 2f, Vector3.Zero, Vector3.Zero, 0, -1f, 2f);
        view.OnDrag(new PointerEvent { Delta = new Vector2(10f, 4f) });
        Assert.Equal(340f, Turned());
    }

    [Fact]
    public void TheSteedOfTheFigureIsOnTheShowCasesLayer()
    {
        CSGUI3DShowCase showCase = NewShowCase();
        var view = showCase.Transform.Require<CSGUI3DDisplayStandUIComponent>("View");
        // The zeros leave the weapon and wing places empty, so that the horse lands in the fourth
        // place, the mount's.
        view.SetTarget(0, [Man, 0, 0, Horse], 2f, Vector3.Zero, Vector3.Zero, 0, -1f, -1f);
        StepUntil(() => view.Preview is { mActiveMountActor: { } steed } && steed.IsBodyReady());

        Actor rider = view.Preview!;
        Renderer[] renderers = [.. rider.GetComponentsInChildren<Renderer>()];
        // Without this the layer check could pass on the rider's renderers alone, with the steed
        // missing from the list.
        Assert.Contains(renderers, renderer => renderer.Transform.IsChildOf(rider.mActiveMountActor!.modelRoot));
        Assert.All(renderers, renderer => Assert.Equal(showCase.m_usingLayer, renderer.GameObject.Layer));
        Assert.Equal(1 << showCase.m_usingLayer, (int)showCase.gui3DCamera.CullingMask);
    }

    [Fact]
    public void LoadingWithUnloadOldClearsTheStandFirst()
    {
        CSGUI3DShowCase showCase = NewShowCase();
        CSGUI3DDisplayStand stand = showCase.m_displayStand[0];
        List<(int Id, GameObject Copy)> called = [];
        // The number passed in comes back to the callback with the loaded copy, which lets the
        // test tell the two loads apart.
        showCase.LoadDisplayStand(0, "rock.ab", "", 1, (id, copy) => called.Add((id, copy)), unloadOld: false);
        StepUntil(() => called.Count == 1);
        GameObject first = called[0].Copy;
        Assert.Equal((1, stand.Transform), (called[0].Id, first.Transform.Parent));
        Assert.Equal(1 << showCase.m_usingLayer, (int)showCase.gui3DCamera.CullingMask);

        showCase.LoadDisplayStand(0, "rock.ab", "", 2, (id, copy) => called.Add((id, copy)), unloadOld: true);
        StepUntil(() => called.Count == 2);
        // The old copy may live until the end of the frame in which it was removed, so one more
        // frame passes before it is checked.
        StepFrames(1);
        Assert.False(first.IsAlive());
        Assert.Equal([called[1].Copy], stand.m_loadedGameObject);
    }

    [Fact]
    public void AStandBehindTheMiddleOfACameraDrawnWindowStandsOnTheCamerasAxis()
    {
        CSGUI3DShowCase showCase = NewShowCase();
        Camera camera = showCase.gui3DCamera;
        // Moved and turned away from the defaults, so that a stand placed along a fixed world axis
        // would miss the expected point.
        camera.Transform.SetPositionAndRotation(new Vector3(5f, 1f, -3f), Quaternion.Euler(0f, 90f, 0f));

        var window = new GameObject("window camera").AddComponent<Camera>();
        // Far from the show case's camera: the window's place must be carried over by way of the
        // screen, as its world position would be wrong here.
        window.Transform.Position = new Vector3(50f, 50f, 50f);
        Canvas canvas = UiKit.CreateCanvas();
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, window);
        var middle = canvas.Add<RectTransform>(new Rect(Screen.Width / 2f, Screen.Height / 2f, 10f, 10f));

        CSGUI3DDisplayStand stand = showCase.m_displayStand[0];
        showCase.SetDisplayStand(0, middle, 3);
        // The middle of the screen falls on the camera's axis, so the stand must be straight ahead
        // of it, at a distance of 20.
        Near.Equal(camera.Transform.Position + camera.Transform.Forward * 20f, stand.Transform.Position, 0.01f);
        Assert.NotNull(middle.GetComponent<Common.MonoEnableTracker>());
    }
}
