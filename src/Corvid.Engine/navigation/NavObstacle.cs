namespace CorvidEngine.Navigation;

/// <summary>A box that is cut out of the nav mesh while it is enabled, such as a closed gate. Walkers keep the paths they hold.</summary>
public sealed class NavObstacle : Behaviour
{
    /// <summary>Whether the hole closes while the box moves, and opens again once it has come to rest.</summary>
    public bool CarveOnlyStationary = true;

    /// <summary>How far the box must move, in metres, for its hole to follow.</summary>
    public float MoveThreshold = 0.1f;
    public float TimeToStationary = 0.5f;

    [Stored]
    private Vector3 _center;

    [Stored]
    private Vector3 _size = Vector3.One;

    [Stored]
    private bool _carving = true;

    private Matrix4x4? _carvedPose;
    private float _timeUntilRest;

    public Vector3 Center
    {
        get => _center;
        set => Reshape(ref _center, value);
    }
    public Vector3 Size
    {
        get => _size;
        set => Reshape(ref _size, value);
    }
    public bool Carving
    {
        get => _carving;
        set => Reshape(ref _carving, value);
    }

    /// <summary>Carries the cube from -1 to 1 to the box's place in the world.</summary>
    private Matrix4x4 Pose => Transform.LocalToWorld * Matrix4x4.Compose(_center, Quaternion.Identity, _size * 0.5f);

    protected override void OnEnable()
    {
        (_carvedPose, _timeUntilRest) = (null, 0f);
        NavMesh.Add(this);
    }

    protected override void OnDisable() => NavMesh.Remove(this);

    protected override void OnLateFrame()
    {
        if (!_carving || _carvedPose is not { } carved)
            return;

        Matrix4x4 pose = Pose;
        float moved =
            (pose.Position - carved.Position).Magnitude
            + (pose.Column0 - carved.Column0).Xyz.Magnitude
            + (pose.Column2 - carved.Column2).Xyz.Magnitude;
        if (moved > MoveThreshold)
        {
            if (_timeUntilRest <= 0f)
                NavMesh.Invalidate();
            (_carvedPose, _timeUntilRest) = (pose, CarveOnlyStationary ? TimeToStationary : 0f);
        }
        else if (_timeUntilRest > 0f)
        {
            _timeUntilRest -= Time.Delta;
            if (_timeUntilRest <= 0f)
                NavMesh.Invalidate();
        }
    }

    /// <summary>The hole to cut now, if any. Movement is measured from here on.</summary>
    internal Footprint? TakeFootprint()
    {
        if (!_carving || _timeUntilRest > 0f)
            return null;

        _carvedPose = Pose;
        return Footprint.OfBox(Pose);
    }

    private void Reshape<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (IsActiveAndEnabled && !field.Equals(value))
            NavMesh.Invalidate();
        field = value;
    }
}
