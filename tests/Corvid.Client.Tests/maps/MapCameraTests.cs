/*
 * Checks the map camera rig: when it is on, which rig is registered, its impulses, blends, second
 * actor camera, zoom and orbit input, and the fading of walls that hide the player. The
 * constructor builds a rig with CreateRig and a gesture recognizer and runs two frames, so each
 * test starts from a live camera. Input is simulated by changing InputFeed and then stepping a
 * frame, which Drag does for a whole gesture. Box and Wall build the colliders and renderers for
 * the fading test.
 */
using Common;
using CorvidEngine.Cameras;
using CorvidEngine.Collisions;
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using SceneSystem.CameraSystem;

namespace Corvid.Client.Tests;

public sealed class MapCameraTests : EngineTest
{
    private readonly CineMapCamera _rig;
    private readonly FramingBody _body;

    public MapCameraTests()
    {
        _rig = CreateRig();
        _body = Assert.IsType<FramingBody>(_rig.defaultVcam.Body);
        (_body.MinimumDistance, _body.MaximumDistance) = (4f, 12f);
        new GameObject("Gestures").AddComponent<GestureRecognizer>();
        StepFrames(2);
    }

    [Fact]
    public void TheCameraIsOnOnlyWhenEveryReasonIsTakenBack()
    {
        // Reasons are held separately: taking back Train, which was never given, does not undo
        // Story, so the camera stays off until Story itself is taken back.
        _rig.EnableMapCamera(false, DisableReason.Story);
        _rig.EnableMapCamera(true, DisableReason.Train);
        Assert.False(GameFrame.hasMapCamera);
        _rig.EnableMapCamera(true, DisableReason.Story);
        Assert.True(GameFrame.hasMapCamera);
    }

    [Fact]
    public void ReasonsAreBitsAndALocatorSetToNullHasNoCamera()
    {
        var reasons = new BitFlag();
        // 0x102 is bits 1 and 8. GetFlag wants all the bits asked for, so 0x101 fails for want of
        // bit 0, while GetAnyFlag is content with the shared 0x100. Asking for no bits at all is
        // true.
        reasons.SetFlag(0x102, true);
        Assert.Equal(
            (0x102, true, false, true, true),
            (
                reasons.flag,
                reasons.GetFlag(0x100),
                reasons.GetFlag(0x101),
                reasons.GetAnyFlag(0x101),
                reasons.GetFlag(0)
            )
        );
        reasons.SetFlag(0x100, false);
        // Bit numbers wrap at 32, so 33 means bit 1. Clearing it removes the 2 that was left of
        // 0x102, and setting it again gives 2.
        reasons.SetBit(33, false);
        Assert.True(reasons.isFalse);
        reasons.SetBit(33, true);
        Assert.Equal((2, true), (reasons.flag, reasons.GetBit(1)));

        MapCameraLocator.mapCamera = null;
        Assert.False(MapCameraLocator.hasMapCamera);
    }

    [Fact]
    public void ASecondRigStandsDownAndADestroyedOneWithdraws()
    {
        // The second rig only logs its complaint and never replaces the first in the locator, so
        // destroying it must leave the first registered. Destroying the registered rig clears the
        // locator and the camera root.
        CineMapCamera second = CreateRig();
        Log.Expect("场景镜头只能有一个");
        EngineObject.DestroyImmediate(second.GameObject);
        Assert.Same(_rig, MapCameraLocator.mapCamera);

        EngineObject.DestroyImmediate(_rig.GameObject);
        Assert.Null(MapCameraLocator.mapCamera);
        Assert.Null(GameFrame.mainMapCameraRoot);
    }

    [Theory]
    [InlineData("second", 1)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("unknown", 0)]
    public void AnImpulseComesFromTheNamedSourceOrElseTheFirst(string? name, int chosen)
    {
        ImpulseSource[] sources =
        [
            .. new[] { "first", "second", "" }.Select(id => new GameObject(id).AddComponent<ImpulseSource>()),
        ];
        _rig.impulseSources = sources;
        _rig.GenerateImpulse(name, Vector3.Zero, Vector3.Down, 0.1f, 0.2f, 0.3f);

        // A null or unknown name falls back to the first source. The three times are written to
        // the chosen source itself.
        Assert.Same(sources[chosen], _rig.GetSource(name));
        Assert.Equal(
            (0.1f, 0.2f, 0.3f),
            (sources[chosen].AttackTime, sources[chosen].SustainTime, sources[chosen].DecayTime)
        );
    }

    [Theory]
    [InlineData(0f, BlendStyle.Cut)]
    [InlineData(1f, BlendStyle.EaseOut)]
    public void ABlendStartsFromTheOtherCameraAndTheTopOneStepsDown(float duration, BlendStyle style)
    {
        var other = new GameObject("Other").AddComponent<Camera>();
        other.Transform.Position = new(1f, 2f, 3f);
        // The duration decides the style here: zero gives a cut and one second an ease out, with
        // the same tween ease passed in both cases.
        _rig.StartBlend(other, duration, CorvidEngine.Tweening.Ease.Linear);

        CameraBlend blend = CameraRegistry.FirstBrain!.DefaultBlend;
        Assert.Equal((style, duration), (blend.Style, blend.Time));
        Assert.Equal((int)VirtualCameraPriority.Lowest, _rig.defaultVcam.Priority);
    }

    [Fact]
    public void DoubleCameraModeMakesOneActorCameraAndGivesTheMapItsLayersBack()
    {
        Camera real = _rig.ChildCamera;
        // Kept to prove that leaving the mode restores the exact mask.
        int culling = real.CullingMask;
        // The rig took the actor and shadow-caster layers when it was made, before they were looked up.
        const int actors = 1 << 10 | 1 << 14;
        // Outside double camera mode this has no effect, so the only camera cannot be switched
        // off.
        _rig.OpenBackCamera(false);
        Assert.True(real.Enabled);

        _rig.EnableDoubleCameraMode(true, Color.Black);
        Camera front = GameObject.Find("Rig/ActorCamera")!.GetComponent<Camera>()!;
        Assert.Equal(
            (actors, culling & ~actors, CameraClear.Color),
            ((int)front.CullingMask, (int)real.CullingMask, real.Clear)
        );
        // With the back camera off, the front one must clear the colour itself. With it on, the
        // front clears depth alone, or it would wipe the picture drawn behind the actors.
        _rig.OpenBackCamera(false);
        Assert.Equal((false, CameraClear.Color), (real.Enabled, front.Clear));
        _rig.OpenBackCamera(true);
        Assert.Equal((true, CameraClear.Depth), (real.Enabled, front.Clear));

        _rig.EnableDoubleCameraMode(false, Color.Black);
        // Leaving the mode twice must do no harm: the mask stays the original one and the real
        // camera stays on.
        _rig.EnableDoubleCameraMode(false, Color.Black);
        Assert.Equal((culling, true, false), ((int)real.CullingMask, real.Enabled, front.Enabled));
        // Entering again enables the same ActorCamera instead of adding another child.
        _rig.EnableDoubleCameraMode(true, Color.Black);
        Assert.Single(_rig.Transform.Children.ToArray(), child => child.Name == "ActorCamera");
        Assert.True(front.Enabled);
    }

    [Theory]
    [InlineData(5f, 2f)]
    [InlineData(-9f, -6f)]
    public void ACurveZoomStaysWithinTheLimits(float zoom, float expected)
    {
        // The offset is limited so that base distance plus offset stays within 4 to 12. Both cases
        // fit a base of 10: 5 is cut to 2, since 10 + 2 = 12, and -9 to -6, since 10 - 6 = 4.
        _rig.DOCurveZoom(Curve.Constant(1f), 0.1f, zoom);
        StepFrames(10);
        Near.Equal(expected, _body.DistanceOffset);
    }

    [Fact]
    public void ADragTurnsOneAxisAndTheWheelZoomsUntilTheProviderIsGone()
    {
        OrbitAim orbit = Assert.IsType<OrbitAim>(_rig.pov);
        // The gesture goes 300 pixels sideways but only 12 up, so the horizontal axis takes it all
        // and the vertical stays at exactly zero.
        Drag();
        Assert.True(orbit.Horizontal.Value > 10f);
        Assert.Equal(0f, orbit.Vertical.Value);

        // More notches than the range needs, so the distance must stop at the minimum of 4.
        for (int notch = 0; notch < 40; notch++)
        {
            InputFeed.TurnWheel(new(0f, 1f));
            Step();
        }
        Assert.Equal(4f, _rig.distance);

        var provider = Assert.IsType<CineMapCameraGestureInputAxisProvider>(_rig.inputAxisProvider);
        EngineObject.DestroyImmediate(provider);
        // The button stays down, so the provider is asked for its value in the middle of a
        // gesture, after its destruction.
        Drag(release: false);
        Assert.Equal(0f, provider.GetAxisValue(0));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(5f, false)]
    public void AtTheBottomOfTheOrbitAnUpwardSwipeZoomsInsteadOfTurning(float aboveBottom, bool zooms)
    {
        // The rig from the constructor goes first, so that the plain camera built here is the only
        // one.
        EngineObject.DestroyImmediate(_rig.GameObject);
        var owner = new GameObject("Plain");
        owner.SetActive(false);
        FramingBody body = owner.AddComponent<FramingBody>();
        OrbitAim orbit = owner.AddComponent<OrbitAim>();
        owner.AddComponent<VirtualCamera>();
        var plain = owner.AddComponent<CineMapCameraInputAxisProvider>();
        owner.SetActive(true);
        (body.MinimumDistance, body.MaximumDistance, body.CameraDistance) = (4f, 30f, 20f);
        orbit.Vertical.Value = orbit.Vertical.Minimum + aboveBottom;
        StepFrames(2);

        InputFeed.MoveMouse(new(300f, 300f));
        InputFeed.SetMouseButton(MouseButton.Left, true);
        for (int step = 1; step <= 6; step++)
        {
            Step();
            InputFeed.MoveMouse(new(300f, 300f + step * 3f));
        }
        // The loop moves the mouse after each step, so one more frame is needed to deliver the
        // last move. Zooming by 3 from 20 gives 17, 14 and so on, which all leave a remainder of
        // 2; being below 20 as well proves that at least one zoom happened.
        Step();

        // Each step of 3 pixels upward brings the camera 3 metres closer.
        Assert.Equal((zooms, zooms), (body.CameraDistance % 3f == 2f && body.CameraDistance < 20f, plain.TouchBottom));
    }

    [Fact]
    public void OnlyWhatStandsBeforeThePlayerFadesAndThenReturns()
    {
        VisionBlockerDetector detector = new GameObject("Detector").AddComponent<VisionBlockerDetector>();
        (detector.m_target, detector.m_RaycastLayerMask, detector.m_VisionBlockLayerMask) = (
            detector.Transform,
            ~0,
            ~0
        );
        // The player stands at 5, between the walls at 2 and 8 as seen from the detector at the
        // origin, so only the nearer wall is in the way.
        Box("Player", 5f).Tag = "Player";
        (Renderer near, Renderer far) = (Wall(2f), Wall(8f));
        // Kept to check that the wall gets this very material back, not merely one with the same
        // alpha.
        Material? shared = near.SharedMaterial;

        StepFrames(90);
        Assert.Equal(
            [0.2f, 1f],
            new[] { near, far }.Select(wall => MathF.Round(wall.SharedMaterial.OrNull()?.GetFloat("_Alpha") ?? 0f, 1))
        );

        // Lifts the wall out of the line to the player, which ends the fade.
        near.Transform.Position += Vector3.Up * 9f;
        StepFrames(90);
        Assert.Same(shared, near.SharedMaterial);
    }

    /// <summary>
    /// The root stays inactive while the parts are put together, so nothing wakes before
    /// defaultVcam and the input provider are set. Activating it at the end starts all the
    /// components at once.
    /// </summary>
    internal static CineMapCamera CreateRig()
    {
        var root = new GameObject("Rig");
        root.SetActive(false);
        GameObject real = new("Camera"),
            orbit = new("Orbit");
        real.Transform.SetParent(root.Transform);
        orbit.Transform.SetParent(root.Transform);
        real.AddComponent<Camera>();
        real.AddComponent<CameraBrain>();
        orbit.AddComponent<FramingBody>();
        orbit.AddComponent<OrbitAim>();

        CineMapCamera rig = root.AddComponent<CineMapCamera>();
        rig.defaultVcam = orbit.AddComponent<VirtualCamera>();
        rig.inputAxisProvider = orbit.AddComponent<CineMapCameraGestureInputAxisProvider>();
        root.SetActive(true);
        return rig;
    }

    private static GameObject Box(string name, float z)
    {
        var box = new GameObject(name);
        box.Transform.Position = new(0f, 0f, z);
        box.AddComponent<BoxCollider>();
        return box;
    }

    /// <summary>
    /// Inactive until the blocker has its fade settings, for the same reason as in CreateRig. Each
    /// wall has its own material, with alpha starting at 1.
    /// </summary>
    private static Renderer Wall(float z)
    {
        GameObject wall = Box("Wall", z);
        wall.SetActive(false);
        MeshRenderer renderer = wall.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(shader: null);
        renderer.SharedMaterial.SetFloat("_Alpha", 1f);
        var profile = new MaterialFadeProfile { m_AlphaPropName = "_Alpha", m_Alpha = 0.2f };
        // The same profile is listed twice for one renderer; the wall must still fade to 0.2 and
        // get its first material back.
        wall.AddComponent<VisionBlocker>()
            .m_MaterialFadeProerty.Add(
                new() { m_renderer = renderer, m_Profiles = [new() { profile = profile }, new() { profile = profile }] }
            );
        wall.SetActive(true);
        return renderer;
    }

    /// <summary>
    /// Presses at (100, 300) and moves 50 pixels right and 2 up per frame, ending at (400, 312).
    /// The last step delivers both the final move and the state of the button, which stays held
    /// when release is false.
    /// </summary>
    private void Drag(bool release = true)
    {
        InputFeed.MoveMouse(new(100f, 300f));
        InputFeed.SetMouseButton(MouseButton.Left, true);
        for (int step = 0; step < 6; step++)
        {
            Step();
            InputFeed.MoveMouse(new(150f + step * 50f, 302f + step * 2f));
        }
        InputFeed.SetMouseButton(MouseButton.Left, !release);
        Step();
    }
}
