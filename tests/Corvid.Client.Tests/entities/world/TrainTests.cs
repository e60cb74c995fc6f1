/*
 * Follows a passenger through a train ride: a ticket bought at the station gives a train, GetOn
 * starts the ride, and Arrive or GetOff leads to its end. The constructor builds one template
 * train with an Animator and puts it in the station's list, and tests alter that list before they
 * buy. Start and end events land in _events in order, so a missing or doubled end shows up as a
 * different list. Fog, the map camera and the passenger's own state are checked for what the ride
 * leaves behind.
 */
using ConfigData;
using CorvidEngine.Animation;
using CorvidEngine.Rendering;
using GameCore;
using GameLogic;
using SceneSystem.CameraSystem;

namespace Corvid.Client.Tests;

public sealed class TrainTests : WorldTest
{
    private readonly List<string> _events = [];
    private readonly TrainStation _station;

    public TrainTests()
    {
        MsgDispatcher.AddEventListener(GlobalEventType.GAMELOGIC_TRAIN_START, _ => _events.Add("start"));
        MsgDispatcher.AddEventListener(GlobalEventType.GAMELOGIC_TRAIN_END, _ => _events.Add("end"));
        // The Animator makes this a new style train; the old style test puts a ClipPlayer in its
        // place, and isNewAnimation is then false.
        var vehicle = GameObject.CreateTemplate("Train");
        vehicle.AddComponent<Animator>();
        Train train = vehicle.AddComponent<Train>();
        train.EndPort = new GameObject("Port").Transform;
        // The half degree is there to be lost: a passenger who lands here faces 90, not 90.5.
        train.EndPort.SetPositionAndRotation(new Vector3(9f, 0f, 0f), Quaternion.Euler(0f, 90.5f, 0f));
        train.FollowPort = new GameObject("Follow").AddComponent<MovieCreature>();
        _station = new GameObject("Station").AddComponent<TrainStation>();
        _station.TrainList.Add(train);
    }

    [Fact]
    public void ATicketGetsARandomTrainOfItsClassOrElseOneForAnyClass()
    {
        Train template = _station.TrainList[0];
        _station.TrainList.Clear();
        // Deltime serves as a label here, because two of the trains share class 3 and could not be
        // told apart by TrainID.
        foreach ((int classid, int mark) in new[] { (3, 10), (Train.AnyClass, 11), (3, 12) })
        {
            Train train = EngineObject.Instantiate(template);
            (train.TrainID, train.Deltime) = (classid, mark);
            _station.TrainList.Add(train);
        }

        // Tickets are drawn at random, so 40 are bought and their labels gathered. If both trains
        // are equally likely, the chance of missing one is about two in a million million.
        int[] Marks(int classid) =>
            [.. Enumerable.Range(0, 40).Select(_ => _station.BuyTicket(classid)!.Deltime).Distinct().Order()];
        Assert.Equal([10, 12], Marks(3));
        Assert.Equal([11], Marks(7));
        // Index 1 is the train for any class. Without it class 7 matches nothing, and the ticket
        // is null.
        _station.TrainList.RemoveAt(1);
        Assert.Null(_station.BuyTicket(7));
    }

    [Fact]
    public void TheRideEndsQuietlyAWhileAfterTheLanding()
    {
        OtherPlayer passenger = NewOtherPlayer();
        Train train = _station.BuyTicket(0)!;
        train.GetOn(passenger);
        Pass(0.5f);
        train.Arrive();
        Assert.Equal((9f, 90f), (passenger.Transform.Position.X, passenger.TargetDir));

        // The ride outlasts the landing by about two seconds: it still runs with fog after 1.9 and
        // is over by 2.1.
        Pass(1.9f);
        Assert.True(train.IsRunning && RenderSettings.Fog);
        Pass(0.2f);
        Assert.False(train.IsRunning || RenderSettings.Fog);
        // Destroying a train whose ride is over must not raise a second end event.
        EngineObject.DestroyImmediate(train.GameObject);
        Assert.Equal(["start", "end"], _events);
    }

    // The next player out of the pool must turn, at the default speed, and stand on the ground, whatever scripts and
    // a ride cut short by the recycle did to the last.
    [Fact]
    public void ARiderRecycledMidRideComesOutOfThePoolAsANewCreature()
    {
        OtherPlayer passenger = NewOtherPlayer();
        // This turn, the callback below and the ride each change state on the passenger that
        // recycling has to reset.
        passenger.TurnTo(90f, 30f);
        float listened = 0f;
        passenger.SetMoveSpeedChangeCallback(speed => listened = speed);
        Train train = _station.BuyTicket(0)!;
        train.GetOn(passenger);
        Pass(0.1f);

        passenger.OnRecycle();
        Pass(0.1f);
        passenger.OnRespawn();
        // Had the callback survived the recycle, this assignment would have set listened to 3
        // instead of leaving it 0.
        passenger.MoveSpeed = 3f;
        Assert.Equal(
            (true, true, EntityDefines.DEFAULT_TURNSPEED, true, 0f),
            (passenger.SupportDIR, passenger.SupportDIRAnimation, passenger.TurnSpeed, passenger.mIsOnGround, listened)
        );
    }

    [Fact]
    public void AnOldStyleRideEndsAtTheLandingAndLeavesFogThatWasOn()
    {
        var vehicle = GameObject.CreateTemplate("Cart");
        vehicle.AddComponent<ClipPlayer>();
        _station.TrainList[0] = vehicle.AddComponent<Train>();
        // The fog is on before the ride begins, so the ride must not switch it off when it ends.
        RenderSettings.Fog = true;
        Train train = _station.BuyTicket(0)!;
        Assert.False(train.isNewAnimation);

        train.GetOn(NewOtherPlayer());
        // No time passes between the landing and the checks, unlike the new style ride with its
        // two seconds of delay.
        train.GetOff();
        Assert.Equal(["start", "end"], _events);
        Assert.True(!train.IsRunning && RenderSettings.Fog);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInterruptedRideStillEndsAndOnlyThePlayersTakesTheCamera(bool isPlayer)
    {
        Creature passenger = isPlayer ? NewPlayer() : NewOtherPlayer();
        var camera = System.Reflection.DispatchProxy.Create<IMapCamera, CameraSpy>();
        MapCameraLocator.mapCamera = camera;
        var view = new GameObject("View").AddComponent<Camera>();
        _station.TrainList[0].View = view.Transform;
        Train train = _station.BuyTicket(0)!;
        train.GetOn(passenger);
        // This has to be read before GetOff, since the camera is off again by the time of the
        // asserts.
        bool viewDuringRide = view.Enabled;
        train.GetOff();
        // The ride is cut short and its train destroyed at once, yet exactly one end event is
        // expected.
        EngineObject.DestroyImmediate(train.GameObject);
        // The locator is static, so a spy left in it would reach the tests that run later.
        MapCameraLocator.mapCamera = null;

        // The train's own camera shows only the player's ride, and never outlasts it.
        Assert.Equal((isPlayer, false), (viewDuringRide, view.Enabled));
        Assert.Equal(["start", "end"], _events);
        Assert.False(RenderSettings.Fog);
        // The port is followed whoever rides, but only the player's ride switches the map camera.
        Assert.Equal(
            isPlayer ? ["Follow", "EnableMapCamera", "EnableMapCamera", passenger.Name] : ["Follow", passenger.Name],
            ((CameraSpy)camera).Heard
        );
    }

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, so it must stay unsealed and keep a
    /// parameterless constructor.
    /// </summary>
    public class CameraSpy : System.Reflection.DispatchProxy
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Calls on the proxied interface arrive here. One that passes a Transform and a bool is
        /// noted by the target's name, EnableMapCamera by its own name, and others go unrecorded.
        /// </summary>
        protected override object? Invoke(System.Reflection.MethodInfo? targetMethod, object?[]? args)
        {
            if (args is [Transform target, bool])
                Heard.Add(target.Name);
            else if (targetMethod?.Name == nameof(IMapCamera.EnableMapCamera))
                Heard.Add(targetMethod.Name);
            return null;
        }
    }
}
