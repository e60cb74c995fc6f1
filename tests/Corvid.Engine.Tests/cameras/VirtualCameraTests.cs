/*
 * Checks where the camera brain ends up as virtual cameras compete, follow, aim, shake and blend.
 * The constructor makes one brain and one target at the origin; AddCamera adds cameras whose
 * priority decides which of them the brain takes. A test sets up components, steps frames, and
 * reads the result from Eye or the brain's rotation. Probe sits on a camera as both extension and
 * input source, and records the order in which it is called.
 */
using CorvidEngine.Cameras;
using CorvidEngine.Rendering;

namespace CorvidEngine.Tests;

public sealed class VirtualCameraTests : EngineTest
{
    private readonly CameraBrain _brain;
    private readonly Transform _target;

    public VirtualCameraTests()
    {
        _brain = new GameObject("Eye").AddComponent<CameraBrain>();
        _target = new GameObject("Target").Transform;
    }

    private Vector3 Eye => _brain.Transform.Position;

    [Fact]
    public void TheBrainBlendsFromAForcedPoseToTheNextCamera()
    {
        Camera lens = _brain.GameObject.AddComponent<Camera>();
        List<string> changes = [];
        _brain.CameraActivated.AddListener((next, previous) => changes.Add($"{previous.OrNull()?.Name}>{next.Name}"));
        VirtualCamera plot = AddCamera("Plot", 30),
            map = AddCamera("Map", 10);
        (map.Transform.Position, map.FieldOfView) = (new Vector3(8, 0, 0), 30f);
        Step();

        _brain.DefaultBlend = new CameraBlend(BlendStyle.EaseOut, 0.4f);
        plot.ForcePose(new Vector3(0, 4, 0), Quaternion.Identity);
        plot.Priority = 0;
        StepFrames(2, 0.1f);
        // Half of the 0.4 s blend has passed, and easing out puts it at 1 - 0.5 * 0.5 = 0.75.
        // Three quarters of the way from (0, 4, 0) to (8, 0, 0) is (6, 1, 0).
        Near.Equal(new Vector3(6, 1, 0), Eye);
        Near.Equal(35f, lens.FieldOfView);
        // The registry lists the higher priority first: map has 10, and plot was lowered to 0.
        Assert.Equal([map, plot], CameraRegistry.Cameras);

        _brain.DefaultBlend = default;
        EngineObject.DestroyImmediate(map.GameObject);
        Step();
        Near.Equal(new Vector3(0, 4, 0), Eye);
        // The last entry has no previous name because that camera was destroyed, and OrNull turns
        // a destroyed object into null.
        Assert.Equal([">Plot", "Plot>Map", ">Plot"], changes);
    }

    /// <summary>
    /// At distance 10 and a 90 degree view the screen is 20 units high, and a zone reaches half its
    /// share of that to each side. A dead zone of 0.1 reaches 1 unit, so a rise of 4 moves the
    /// camera by 3. With a damping of 0.2 a step of 0.1 s covers nine tenths of 4, which is 3.6. A
    /// soft zone of 0.5 reaches 5 units, so a rise of 20 forces the camera to 15 however strong the
    /// damping.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8f, 0f, 4f, 0f)] // Inside the dead zone.
    [InlineData(0.1f, 0.8f, 0f, 4f, 3f)] // Brought to its border.
    [InlineData(0f, 0.8f, 0.2f, 4f, 3.6f)] // Damped.
    [InlineData(0f, 0.5f, 1000f, 20f, 15f)] // Held in the soft zone.
    public void TheBodyFramesItsTarget(float dead, float soft, float damping, float rise, float expected)
    {
        VirtualCamera camera = AddCamera("Map", 10);
        var body = camera.GameObject.AddComponent<FramingBody>();
        (camera.Follow, camera.FieldOfView, body.DistanceOffset, body.MaximumDistance) = (_target, 90f, 5f, 10f);
        (body.DeadZone, body.SoftZone, body.Damping) = (Vector2.One * dead, Vector2.One * soft, Vector3.One * damping);
        Step();
        Near.Equal(new Vector3(0, 0, -10), Eye);

        _target.Position = Vector3.Up * rise;
        Step(0.1f);
        Near.Equal(new Vector3(0, expected, -10), Eye);
    }

    [Fact]
    public void TheOrbitTakesInputOnceAnUpdateAndRecentersBehindItsTarget()
    {
        VirtualCamera camera = AddCamera("Map", 10);
        camera.Follow = _target;
        camera.GameObject.AddComponent<FramingBody>();
        var (orbit, probe) = (camera.GameObject.AddComponent<OrbitAim>(), camera.GameObject.AddComponent<Probe>());
        Step();
        // Each axis appears once for the step, and both are read before the body is placed, so the
        // pose uses this frame's input.
        Assert.Equal("take over, axis 0, axis 1, Body, Aim, Shake, Final", string.Join(", ", probe.Calls));

        probe.Input = new Vector2(270, 0);
        Step();
        // A turn of 270 degrees equals -90: the camera looks along negative X and so stands 10
        // units out on the positive side.
        Near.Equal(new Vector3(10, 0, 0), Eye);

        probe.Input = new Vector2(0, -500);
        Step();
        // Negative input raises the vertical axis, which stops at its upper limit of 70.
        Near.Equal(70f, orbit.Vertical.Value);

        (probe.Input, orbit.Horizontal.Recentering, _target.EulerAngles) = (Vector2.Zero, true, new Vector3(0, 170, 0));
        // Recentering waits after the last input, so half a second changes nothing yet. The 8
        // seconds that follow are enough to reach the target's heading of 170.
        StepFrames(5, 0.1f);
        Near.Equal(-90f, orbit.Horizontal.Value);
        StepFrames(80, 0.1f);
        Near.Equal(Quaternion.Euler(70, 170, 0), _brain.Transform.Rotation, 0.2f);
    }

    [Fact]
    public void ACameraAimsAtTheWeightedCentreOfAGroup()
    {
        var group = new GameObject().AddComponent<TargetGroup>();
        var other = new GameObject { Transform = { Position = new Vector3(4, 0, 0) } };
        _target.Position = new Vector3(0, 0, 12);
        // The centre is (12 + 0, 12) weighted as (3 * 4 + 0, 12) / 4, or (3, 0, 3), which lies at
        // 45 degrees from the origin. The last member has no target and must do no harm.
        group.Members = [new() { Target = _target }, new() { Target = other.Transform, Weight = 3 }, new()];
        AddCamera("Plot", 10).LookAt = group.Transform;
        Step();
        Near.Equal(Quaternion.Euler(0, 45, 0), _brain.Transform.Rotation, 0.1f);
    }

    [Fact]
    public void ImpulsesFadeWithTimeAndDistanceAndLeaveNoDrift()
    {
        GameObject camera = AddCamera("Map", 10).GameObject;
        camera.AddComponent<CameraOffset>().Offset = Vector3.Up;
        var (listener, source) = (
            camera.AddComponent<ImpulseListener>(),
            _target.GameObject.AddComponent<ImpulseSource>()
        );
        (listener.Gain, listener.Use2DDistance) = (2f, true);
        (source.Frequency, source.SustainTime, source.DecayTime, source.ImpactRadius, source.DissipationDistance) = (
            0f,
            0.1f,
            0.4f,
            10f,
            20f
        );
        // Height is left out of the 2D distance, so the source is 20 away and not over 500. That
        // is 10 past the impact radius, half of the dissipation distance, which halves the
        // impulse.
        source.GenerateAt(new Vector3(20, 500, 0), Vector3.Right);
        source.Channels = 2;
        // Sent from the origin at no distance, this one would be felt in full, but it goes out on
        // a channel that the listener does not hear.
        source.Generate();

        StepFrames(3, 0.1f);
        // After 0.3 s the impulse is 0.2 s into its 0.4 s decay, so half is left: gain 2 * 0.5 *
        // 0.5 = 0.5. At 0.6 s it is over and just the fixed offset remains.
        Near.Equal(new Vector3(0.5f, 1, 0), Eye);
        StepFrames(3, 0.1f);
        Near.Equal(Vector3.Up, Eye);
    }

    [Fact]
    public void ARigFromAFileHearsOfBothCameras()
    {
        TypeRegistry.Register(typeof(Probe).Assembly);
        // The rig brings a brain of its own, whose event is bound by path to Switch on the Probe
        // of its Map camera. The brain from the constructor follows the same cameras.
        GameObject rig = EngineObject.Instantiate(
            TestPackage.Template(
                """
                {
                  "CameraBrain": { "DefaultBlend": { "Style": "Cut" }, "CameraActivated": "./Map@Probe.Switch" },
                  "/Map": { "VirtualCamera": { "Priority": 20, "Follow": "../Hero" }, "FramingBody": { "CameraDistance": 4 }, "OrbitAim": { "Horizontal": { "Value": 90 } }, "Probe": {} },
                  "/Hero": {}
                }
                """
            )
        );
        Step();
        Near.Equal(Quaternion.Euler(0, 90, 0), _brain.Transform.Rotation);

        AddCamera("Plot", 30);
        Step();
        Assert.Contains("Map>Plot", rig.GetComponentsInChildren<Probe>()[0].Calls);
    }

    [Fact]
    public void AProfileIsInForceWhileItsCameraIsActiveAndKeepsItsTargetInFocus()
    {
        _brain.GameObject.AddComponent<Camera>();
        var layer = _brain.GameObject.AddComponent<PostProcessLayer>();
        VirtualCamera camera = AddCamera("Map", 10);
        var effects = camera.GameObject.AddComponent<CameraPostProcessing>();
        effects.Profile = new PostProcessProfile { DepthOfField = new() };
        (effects.FocusTracking, effects.FocusOffset, camera.LookAt, _target.Position) = (
            FocusTracking.LookAtTarget,
            1f,
            _target,
            new Vector3(3, 0, 4)
        );
        Step();
        // The target at (3, 0, 4) is 5 away from the camera at the origin, and the focus offset
        // adds 1.
        Assert.Equal(6f, layer.DepthOfField?.FocusDistance);

        AddCamera("Plot", 30);
        Step();
        Assert.Null(layer.DepthOfField);
    }

    private static VirtualCamera AddCamera(string name, int priority)
    {
        var camera = new GameObject(name).AddComponent<VirtualCamera>();
        camera.Priority = priority;
        return camera;
    }

    private sealed class Probe : CameraExtension, IAxisProvider
    {
        public Vector2 Input;

        public List<string> Calls { get; } = [];

        public void Switch(VirtualCamera next, VirtualCamera? previous) =>
            Calls.Add($"{previous.OrNull()?.Name}>{next.Name}");

        public float GetAxisValue(int axis)
        {
            Calls.Add($"axis {axis}");
            return Input[axis];
        }

        protected override void OnStage(CameraStage stage, ref CameraState state) => Calls.Add(stage.ToString());

        protected override void OnTakeOver(VirtualCamera? previous) => Calls.Add("take over");
    }
}
