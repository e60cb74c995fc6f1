namespace CorvidEngine.Cameras;

/// <summary>
/// A candidate pose for the real camera. A <see cref="FramingBody"/> on its object places it and an
/// <see cref="OrbitAim"/> turns it; without them it stays where its object is and faces its aim target. Only the
/// camera that a brain shows is updated.
/// </summary>
public class VirtualCamera : Behaviour
{
    private const int Never = int.MinValue;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 50f;

    [Stored]
    private int _priority = 10;

    [Stored]
    private Transform? _follow;

    [Stored]
    private Transform? _lookAt;

    private CameraState _state;
    private int _updatedFrame = Never;
    private int _forcedFrame = Never;

    public int Priority
    {
        get => _priority;
        set
        {
            _priority = value;
            if (IsActiveAndEnabled)
                CameraRegistry.Rank(this);
        }
    }

    public virtual Transform? Follow
    {
        get => _follow.OrNull();
        set => _follow = value;
    }
    public virtual Transform? LookAt
    {
        get => _lookAt.OrNull();
        set => _lookAt = value;
    }

    public FramingBody? Body => GetComponent<FramingBody>();
    public OrbitAim? Aim => GetComponent<OrbitAim>();

    /// <summary>What the last update or forced pose has left.</summary>
    public CameraState State => _state;

    /// <summary>Whether the state is a forced pose that no update has started from yet.</summary>
    internal bool HoldsForcedPose { get; private set; }

    /// <summary>Puts the camera in a pose. Its damping, its orbit and a blend away from it all go on from there.</summary>
    public void ForcePose(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        _state = RestingState();
        (_forcedFrame, HoldsForcedPose) = (Time.FrameCount, true);
        Aim.OrNull()?.Face(rotation);
    }

    protected override void OnEnable() => CameraRegistry.Rank(this);

    protected override void OnDisable() => CameraRegistry.Remove(this);

    internal void TakeOver(VirtualCamera? previous)
    {
        using var extensions = new ScratchList<CameraExtension>();
        GameObject.GetComponents(extensions.Items);
        foreach (CameraExtension extension in extensions.Items)
            extension.RaiseTakeOver(previous);
    }

    /// <summary>Works out this frame's state, once however many brains ask.</summary>
    internal void Update()
    {
        if (_updatedFrame == Time.FrameCount)
            return;

        // A camera that has been out of use starts on its target and does not drift there.
        bool isContinuous = Math.Max(_updatedFrame, _forcedFrame) >= Time.FrameCount - 1;
        Vector3 lastPosition = _state.Position;
        (_updatedFrame, HoldsForcedPose) = (Time.FrameCount, false);
        _state = RestingState();

        // The body hangs the camera behind its line of sight, so the orbit turns first.
        OrbitAim? orbit = Aim is { IsActiveAndEnabled: true } aim ? aim : null;
        if (orbit.IsAlive())
            _state.Rotation = orbit.Turn(Follow, Time.Delta);
        if (Body is { IsActiveAndEnabled: true } body && Follow is { } follow)
            _state.Position = body.Place(
                _state,
                TargetGroup.PointOf(follow),
                isContinuous ? lastPosition : null,
                Time.Delta
            );
        Finish(CameraStage.Body);

        if (
            orbit is null
            && LookAt is { } lookAt
            && TargetGroup.PointOf(lookAt) - _state.FinalPosition is { SqrMagnitude: > 1e-8f } sight
        )
            _state.Rotation = Quaternion.LookRotation(sight);
        Finish(CameraStage.Aim);
        Finish(CameraStage.Shake);
        Finish(CameraStage.Final);
        if (!IsDestroyed)
            Transform.SetPositionAndRotation(_state.Position, _state.Rotation);
    }

    private CameraState RestingState() =>
        new()
        {
            Position = Transform.Position,
            Rotation = Transform.Rotation,
            FieldOfView = FieldOfView,
        };

    private void Finish(CameraStage stage)
    {
        using var extensions = new ScratchList<CameraExtension>();
        GameObject.GetComponents(extensions.Items);
        foreach (CameraExtension extension in extensions.Items)
            extension.RaiseStage(stage, ref _state);
    }
}
