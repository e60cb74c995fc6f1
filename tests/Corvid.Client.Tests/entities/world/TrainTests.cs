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
        var vehicle = GameObject.CreateTemplate("Train");
        vehicle.AddComponent<Animator>();
        Train train = vehicle.AddComponent<Train>();
        train.EndPort = new GameObject("Port").Transform;
        train.EndPort.SetPositionAndRotation(new Vector3(9f, 0f, 0f), Quaternion.Euler(0f, 90.5f, 0f));
        train.FollowPort = new GameObject("Follow").AddComponent<MovieCreature>();
        _station = new GameObject("Station").AddComponent<TrainStation>();
        _station.TrainList.Add(train);
    }

    [Fact]
    public void ATicketOfAnUnknownClassGetsATrainForAnyClassOrNone()
    {
        Assert.NotNull(_station.BuyTicket(7));
        _station.TrainList[0].TrainID = 3;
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

        Pass(1.9f);
        Assert.True(train.IsRunning && RenderSettings.Fog);
        Pass(0.2f);
        Assert.False(train.IsRunning || RenderSettings.Fog);
        EngineObject.DestroyImmediate(train.GameObject);
        Assert.Equal(["start", "end"], _events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInterruptedRideStillEndsAndOnlyThePlayersTakesTheCamera(bool isPlayer)
    {
        Creature passenger = isPlayer ? NewPlayer() : NewOtherPlayer();
        var camera = System.Reflection.DispatchProxy.Create<IMapCamera, CameraSpy>();
        MapCameraLocator.mapCamera = camera;
        Train train = _station.BuyTicket(0)!;
        train.GetOn(passenger);
        train.GetOff();
        EngineObject.DestroyImmediate(train.GameObject);
        MapCameraLocator.mapCamera = null;

        Assert.Equal(["start", "end"], _events);
        Assert.False(RenderSettings.Fog);
        Assert.Equal(isPlayer ? ["Follow", passenger.Name] : [], ((CameraSpy)camera).Followed);
    }

    public class CameraSpy : System.Reflection.DispatchProxy
    {
        public List<string> Followed { get; } = [];

        protected override object? Invoke(System.Reflection.MethodInfo? targetMethod, object?[]? args)
        {
            if (args is [Transform target, bool])
                Followed.Add(target.Name);
            return null;
        }
    }
}
