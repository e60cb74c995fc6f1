/*
 * Checks the components that move objects on their own or by hand: an orbit, a spin driven by
 * swipes, and a drag round a centre. Input is fed through InputFeed or a hand-made PointerEvent,
 * frames are stepped, and the resulting pose is compared within a tolerance. Expected values rest
 * on the speeds given in degrees per second or per pixel, so changing a speed or a frame count
 * means working them out again.
 */
using CorvidEngine.Inputs;
using CorvidEngine.UI;
using CSGUI;
using EM_Motion;
using Motion;

namespace Corvid.Client.Tests;

public sealed class MotionTests : ControlTest
{
    /// <summary>
    /// At 90 degrees a second, 60 frames make a quarter turn, from (0, 0, 1) to (1, 0, 0) in the
    /// parent's space; in world space that would be x = 11. The tolerances leave room for one
    /// frame's turn of 1.5 degrees.
    /// </summary>
    [Theory]
    [InlineData(enumAxisMode.eRotateAround, 1f, 0f, 0f, 0f)]
    [InlineData(enumAxisMode.eRotateSelfAndAround, 1f, 0f, 0f, 90f)]
    [InlineData((enumAxisMode)2, 0f, 0f, 0f, 0f)]
    public void AnOrbitWithoutACentreLiesInTheParentsSpace(enumAxisMode mode, float x, float y, float z, float turned)
    {
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var moon = new GameObject("Moon");
        moon.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var orbit = moon.AddComponent<EasyRotationAxis>();
        (orbit.AroundSpeed, orbit.AxisMode, orbit.RotationSpeed) = (90f, mode, new Vector3(0f, 0f, 90f));
        Step();
        Vector3 start = moon.Transform.LocalPosition;

        StepFrames(60);
        // The value 2 matches neither of the modes above, so the object must stay where the first
        // step put it and the row's zeros are not used.
        Vector3 expected = mode == (enumAxisMode)2 ? start : new Vector3(x, y, z);
        Near.Equal(expected, moon.Transform.LocalPosition, 0.05f);
        Near.Equal(turned, Quaternion.Angle(Quaternion.Identity, moon.Transform.LocalRotation), 2f);
    }

    [Fact]
    public void AnOrbitRoundACentreFollowsItAndAddsTheOffset()
    {
        // The template names EasyRotationAxis as text, so its assembly is registered before the
        // template is built.
        TypeRegistry.Register(typeof(EasyRotationAxis).Assembly);
        GameObject pair = EngineObject.Instantiate(
            TestPackage.Template(
                """{ "/Centre": { "position": [5, 2, 0] }, "/Moon": { "EasyRotationAxis": { "TargetTransform": "../Centre", "AroundRadius": 2, "AroundOffset": [0, 1, 0] } } }"""
            )
        );
        Step();
        // Centre (5, 2, 0) plus offset (0, 1, 0) plus the radius of 2 along Z gives (5, 3, 2).
        Near.Equal(new Vector3(5f, 3f, 2f), pair.Transform.Require<EasyRotationAxis>("Moon").Transform.Position, 0.01f);

        // Whether the circle is local is settled when the object is made; a centre given later is not followed.
        var drifter = new GameObject("Drifter").AddComponent<EasyRotationAxis>();
        drifter.TargetTransform = pair.Transform.Find("Centre");
        Step();
        Near.Equal(new Vector3(0f, 0f, 1f), drifter.Transform.LocalPosition, 0.01f);
    }

    [Fact]
    public void ASwipeSpinsTheTargetAndTheSpinDiesAway()
    {
        new GameObject("Gestures").AddComponent<GestureRecognizer>();
        var table = new GameObject("Table").AddComponent<EM_RotateAroundWithGesture>();
        // Speeds and place are set while the component is off, so that enabling it finds them
        // complete; this place is also the one that disabling must bring back.
        table.Enabled = false;
        (table.m_RotateSpeed, table.m_SmoothTime, table.m_DelayEnableWaitDuration) = (0.5f, 0.3f, 1f);
        table.Transform.Position = new Vector3(1f, 2f, 3f);
        table.Enabled = true;
        Step();

        // This swipe falls within the one second wait after enabling, so it must turn nothing; the
        // 60 frames that follow carry the table past that wait.
        Swipe(30f);
        StepFrames(5);
        Assert.Equal(0f, Quaternion.Angle(Quaternion.Identity, table.Transform.Rotation), 0.01f);

        StepFrames(60);
        Swipe(30f);
        List<float> turns = [];
        float before = Heading(table.Transform);
        for (int frame = 0; frame < 5; frame++)
        {
            Step();
            float now = Heading(table.Transform);
            turns.Add(now - before);
            before = now;
        }
        Assert.All(turns, turn => Assert.True(turn < 0f));
        // A swipe of 30 pixels at speed 0.5 comes to 15 degrees, and smoothing must keep the first
        // frame short of that.
        Assert.True(turns[0] > -15f);
        // Pairs each turn with the one after it: every frame must turn less than the frame before.
        Assert.True(turns.Zip(turns.Skip(1)).All(pair => MathF.Abs(pair.Second) < MathF.Abs(pair.First)));

        table.Enabled = false;
        Assert.Equal(
            (new Vector3(1f, 2f, 3f), Quaternion.Identity),
            (table.Transform.Position, table.Transform.Rotation)
        );
    }

    [Fact]
    public void ADragSwingsTheTargetRoundTheCentre()
    {
        var centre = new GameObject("Centre");
        var target = new GameObject("Camera");
        target.Transform.Position = new Vector3(0f, 0f, -10f);
        var rotate = new GameObject("Pad").AddComponent<CSGUI3DDragRotate>();
        // No target has been given yet, so the drag must pass without an error and move nothing.
        rotate.OnDrag(new PointerEvent { Delta = new Vector2(90f, 0f) });
        Assert.Equal(new Vector3(0f, 0f, -10f), target.Transform.Position);

        rotate.SetRoateInfo(centre, target, 1f);
        rotate.OnDrag(new PointerEvent { Delta = new Vector2(90f, 0f) });
        // At speed 1, 90 pixels swing the target by 90 degrees at an unchanged distance of 10. The
        // next drag starts from this place, not from the first one.
        Near.Equal(new Vector3(-10f, 0f, 0f), target.Transform.Position, 0.01f);
        rotate.OnDrag(new PointerEvent { Delta = new Vector2(0f, 90f) });
        Near.Equal(new Vector3(0f, -10f, 0f), target.Transform.Position, 0.01f);
    }

    /// <summary>
    /// The button goes down one step before the move, so the move is seen as a drag. The release is
    /// not stepped here: the caller's next Step is the first frame to see it.
    /// </summary>
    private void Swipe(float right)
    {
        InputFeed.MoveMouse(new Vector2(100f, 100f));
        InputFeed.SetMouseButton(MouseButton.Left, true);
        Step();
        InputFeed.MoveMouse(new Vector2(100f + right, 100f));
        Step();
        InputFeed.SetMouseButton(MouseButton.Left, false);
    }

    /// <summary>
    /// Angle of the forward direction about the vertical axis in degrees, 0 along +Z and 90 along
    /// +X. It wraps at 180, so differences are only meaningful for small turns near 0, as here.
    /// </summary>
    private static float Heading(Transform transform) =>
        (transform.Rotation * Vector3.Forward) is var ahead ? MathF.Atan2(ahead.X, ahead.Z) * 180f / MathF.PI : 0f;
}
