/*
 * Drives a click-to-move actor and an orbiting camera with simulated mouse and key input, frame by
 * frame. The constructor runs before each test and builds the shared scene: a main camera above a
 * flat ground collider, with the pointer resting on Middle. A held left button therefore aims at
 * one fixed ground point, (0, 0, 5), and the walking tests differ in where the actor starts. Input
 * is set first and acts in the Step or StepFrames that follows, after which positions are
 * compared.
 */
using CorvidEngine.Collisions;
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using TerraSupport.SceneNavigation;

namespace Corvid.Client.Tests;

public sealed class TerrainDemoTests : EngineTest
{
    private static readonly Vector2 Middle = new(640f, 360f);

    public TerrainDemoTests()
    {
        var eye = new GameObject("Eye") { Tag = "MainCamera" }.AddComponent<Camera>();
        eye.Transform.Position = new(0f, 10f, -5f);
        // The eye is 10 up and 10 back from (0, 0, 5), so the ray through the middle of the screen
        // meets the ground at z = 5. Moving the eye or Middle moves the target that the distances
        // in the tests rely on.
        eye.Transform.LookAt(new Vector3(0f, 0f, 5f));
        new GameObject("Ground").AddComponent<BoxCollider>().Size = new(100f, 0f, 100f);
        InputFeed.MoveMouse(Middle);
        Step();
    }

    [Fact]
    public void TheActorWalksWhileTheGroundIsHeldAndStopsWhereItIsOnTheRightButton()
    {
        TerraDemoActor actor = Actor(simple: true, at: Vector3.Zero);
        InputFeed.SetMouseButton(MouseButton.Left, true);
        // At speed 6 and 60 frames a second a frame covers 0.1, so about ten walking frames give
        // the expected 1. The tolerance of 0.15 leaves room for one frame more or less.
        StepFrames(11);

        Near.Equal(new Vector3(0f, 0f, 1f), actor.Transform.Position, 0.15f);
        Near.Equal(Quaternion.Identity, actor.Transform.Rotation);

        InputFeed.SetMouseButton(MouseButton.Left, false);
        InputFeed.SetMouseButton(MouseButton.Right, true);
        Step();
        InputFeed.SetMouseButton(MouseButton.Right, false);
        Step();
        // Read only after the press and the release have each had a frame, so the exact comparison
        // five frames later shows a standstill.
        Vector3 stopped = actor.Transform.Position;
        StepFrames(5);
        Assert.Equal(stopped, actor.Transform.Position);
    }

    [Fact]
    public void ATargetLessThanAMetreAwayIsNotWalkedTo()
    {
        // From z = 4.1 to the target at 5 is 0.9, just inside the metre within which the actor
        // stays put.
        TerraDemoActor actor = Actor(simple: true, at: new(0f, 0f, 4.1f));
        InputFeed.SetMouseButton(MouseButton.Left, true);
        StepFrames(5);
        Assert.Equal(new Vector3(0f, 0f, 4.1f), actor.Transform.Position);
    }

    [Fact]
    public void ARedMarkerShowsTheTarget()
    {
        TerraDemoActor actor = Actor(simple: true, at: new(0f, 0f, 4.1f));
        actor.createMarker = true;
        InputFeed.SetMouseButton(MouseButton.Left, true);
        StepFrames(2);

        // The ground is a collider without a renderer, so the marker must be the only mesh
        // renderer in the scene.
        MeshRenderer marker = Assert.Single(GameObject.FindAllOfType<MeshRenderer>());
        Material look = marker.SharedMaterial!;
        Assert.Equal(("Unlit/Color", Color.Red), (look.ShaderName, look.GetColor("_Color")));
        Assert.True(Shader.Find("Unlit/Color").IsAlive());
        Near.Equal(new Vector3(0f, 0f, 5f), marker.Transform.Position, 0.2f);
    }

    [Fact]
    public void InControllerModeTheActorWaitsForAClickReleased()
    {
        TerraDemoActor actor = Actor(simple: false, at: Vector3.Zero);
        StepFrames(5);
        Assert.Equal(Vector3.Zero, actor.Transform.Position);

        InputFeed.SetMouseButton(MouseButton.Left, true);
        StepFrames(3);
        Assert.Equal(0f, actor.Transform.Position.Z, 3);
        InputFeed.SetMouseButton(MouseButton.Left, false);
        StepFrames(10);
        // Ten frames at full speed would cover about 1, so 0.5 proves the walk without fixing its
        // exact pace.
        Assert.True(actor.Transform.Position.Z > 0.5f, $"It stands at {actor.Transform.Position}.");
    }

    [Fact]
    public void TheCameraZoomsWithinItsLimitsAndTurnsOnlyWithTheRightButtonOrTheLeftWithControl()
    {
        TerraDemoActor actor = Actor(simple: true, at: new(2f, 0f, 2f));
        var lens = new GameObject("Lens").AddComponent<Camera>();
        lens.FieldOfView = 45f;
        var rig = new GameObject("Orbit");
        lens.Transform.SetParent(rig.Transform);
        var orbit = rig.AddComponent<TerraDemoThirdCamera>();
        // Nothing has stepped yet, so the lens, its field of view and the actor must exist before
        // the orbit component is added.
        Assert.Equal((lens, 45f, actor.Transform), (orbit.ChildCamera, orbit.m_ChildCameraFOV, orbit.target));
        Step();
        Near.Equal(20f, Vector3.Distance(orbit.Transform.Position, actor.Transform.Position));

        // A turn of 500 overshoots on purpose: the distance is held at 3 going in and at 20 going
        // out.
        InputFeed.TurnWheel(new Vector2(0f, 500f));
        Step();
        Assert.Equal(3f, orbit.distance);
        InputFeed.TurnWheel(new Vector2(0f, -500f));
        Step();
        Assert.Equal(20f, orbit.distance);

        Quaternion still = orbit.Transform.Rotation;
        Drag(new Vector2(200f, 0f));
        Near.Equal(still, orbit.Transform.Rotation);

        foreach (
            (Key? key, MouseButton button) in new (Key?, MouseButton)[]
            {
                (null, MouseButton.Right),
                (Key.LeftControl, MouseButton.Left),
            }
        )
        {
            if (key is { } held)
                InputFeed.SetKey(held, true);
            InputFeed.SetMouseButton(button, true);

            // A click waits a frame behind a key.
            StepFrames(2);
            // Taken once the button is already held, so the 20 degrees measured below come from
            // the 200 pixel drag alone.
            Quaternion before = orbit.Transform.Rotation;
            Drag(new Vector2(200f, 0f));
            Assert.Equal(2f * 10f, Quaternion.Angle(before, orbit.Transform.Rotation), 1);
            InputFeed.SetMouseButton(button, false);
            if (key is { } released)
                InputFeed.SetKey(released, false);
            Step();
        }
    }

    private void Drag(Vector2 by)
    {
        // Moves from the current pointer position, so drags add up: three of 200 take x from 640
        // to 1240.
        InputFeed.MoveMouse(Input.MousePosition + by);
        Step();
    }

    private static TerraDemoActor Actor(bool simple, Vector3 at)
    {
        var body = new GameObject("Actor");
        body.Transform.Position = at;
        if (!simple)
            body.AddComponent<CharacterController>();
        var actor = body.AddComponent<TerraDemoActor>();
        (actor.simpleMode, actor.touchLayerMask, actor.MoveSpeed) = (simple, LayerMask.Everything, 6f);
        return actor;
    }
}
