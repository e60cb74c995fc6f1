using System.Diagnostics;
using ConfigData;
using CSGUI;
using Framework;
using GameLogic;
using SceneMap;

namespace ActionSystem;

/// <summary>
/// Puts the creature on one of the map's scripted rides, and waits for its end. It fails when there is no such ride.
/// </summary>
[Node(ActionType.OnTrain)]
public sealed class OnTrainAction : Action
{
    /// <summary>Files hold the two camera settings and the first two slots, but they have no effect.</summary>
    public float CameraFollowSpeedRatio = 1f;
    public bool CameraLookAtGroundOnly;

    private Train? mTrain;

    /// <summary>The rider, when it is the local player's avatar.</summary>
    public Creature? mPlayer { get; private set; }

    public Slot<Vector3> TargetPoint => new(this, 0);
    public Slot<int> DIR => new(this, 1);
    public Slot<int> TrainID => new(this, 2);
    public Slot<int> TrainStationID => new(this, 3);

    public override void OnActionRunnerComplete()
    {
        // After a ride that came to its end, a later node gives the name plates back.
        if (!mTrain.IsAlive() || mTrain.IsRunning)
        {
            CSGUIManager.Instance.OrNull()?.UnMaskWindow(StorySystem.Instance.JumpUIMaskValue);
            StorySystem.Instance.JumpUIMaskValue = 0;
        }
        StorySystem.Instance.StartBlockUI(false);
        if (mTrain.IsAlive())
        {
            if (mTrain.IsRunning)
            {
                Complain($"Train is interrupet ,but Train is Runing {TrainID.Value}");
                mTrain.GetOff();
            }
            EngineObject.DestroyImmediate(mTrain.GameObject);
        }
        mTrain = null;
    }

    protected override void OnAwake() => mTrain = null;

    protected override void OnStart()
    {
        if (mCreature is not { } passenger)
            return;

        mTrain = null;
        mPlayer = passenger.IsEntityOf(eEntityType.TYPE_MAIN_PLAYER) ? passenger : null;
        mTrain = BuyTicket();
        StorySystem.Instance.SetTrain(mTrain);
        mTrain.OrNull()?.GetOn(passenger);
    }

    protected override ActionStatus OnUpdate() =>
        mTrain.IsAlive() ? SuccessOnce(!mTrain.IsRunning) : ActionStatus.Failure;

    [Conditional("DEBUG")]
    private static void Complain(string text) => EngineLog.Error(text);

    private Train? BuyTicket()
    {
        if (MapManager.Instance.GetTrainsServerCenter().OrNull() is not { } trains)
            Complain("No Configure TrainServerCenter ");
        else if (trains.FindTrainStation(TrainStationID.Value) is not { } station)
            Complain($"No TrainStation {TrainStationID.Value} found");
        else if (station.BuyTicket(TrainID.Value) is { } train)
            return train;
        else
            Complain($"No Train {TrainID.Value} found");
        return null;
    }
}
