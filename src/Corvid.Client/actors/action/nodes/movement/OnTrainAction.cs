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

    public Slot<Vector3> TargetPoint => new(this, 0);
    public Slot<int> DIR => new(this, 1);
    public Slot<int> TrainID => new(this, 2);
    public Slot<int> TrainStationID => new(this, 3);

    // TODO(story): at start buy a ticket at the station, make it the story's train and get on; run while it does; at
    // completion get off, destroy the train, unmask the windows and switch the blocking UI off. No train exists until then.
    protected override ActionStatus OnUpdate() => ActionStatus.Failure;
}
