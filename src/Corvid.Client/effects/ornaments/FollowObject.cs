using ConfigData;

/// <summary>An ornament that trails behind its character's right shoulder, and circles a character that stands still.</summary>
public sealed class FollowObject : Behaviour, IFollowObject
{
    public Transform? TargetTransform;

    /// <summary>Degrees in each frame, however long that is.</summary>
    public float speedAround = 1f;

    /// <summary>Its distance from the target, its height, and the seconds that it waits before a circle.</summary>
    public Vector3 radiusVect = new(0f, 1f, 1f);

    /// <summary>Whether later changes of <see cref="radiusVect"/> count; else it is read when the target is set.</summary>
    public bool ChangeRadiusVect;

    /// <summary>Seconds that it takes to catch up.</summary>
    public float moveTime = 0.5f;

    private const float TeleportDistance = 1280f;
    private const float TeleportSeconds = 0.02f;
    private const float DegreesBehindRight = 75f;

    private const float FullCircle = 360f;

    // Working copies of the distance and of the idle delay.
    private float radius = 0.2f;
    private float myDeladyTime = 3f;

    // Seconds that the target has stood still.
    private float delayTime;
    private float angle;
    private float angleMax;
    private bool isMove;
    private bool playerMove;
    private Vector3 perForward;
    private Vector3 perPos;
    private zhibaomodelconfig? cnf;
    private Vector3 _goal;
    private float _secondsToGoal;

    public void SetAroundInfo(zhibaomodelconfig config, float first)
    {
        cnf = config;
        if (config.RevolvePos is not [var x, var y, var z, ..])
            return;

        (radiusVect, speedAround) = (new Vector3(x, y, z), config.RevolveVel);
        if (config.ModelRotate is [var pitch, var yaw, var roll, ..])
            Transform.Rotation = Quaternion.Euler(pitch, yaw, roll);
    }

    public void SetTargetTransform(Transform target) =>
        (TargetTransform, radius, myDeladyTime) = (target, radiusVect.X, radiusVect.Z);

    public void SetEnabled(bool isActive) => GameObject.SetActive(isActive);

    /// <summary>Ends a circle, and starts the wait for the next.</summary>
    public void ReSetMove() => (angle, isMove, delayTime) = (0f, false, 0f);

    protected override void OnLateFrame()
    {
        if (TargetTransform.OrNull() is not { } target)
            return;

        CatchUp();
        if (isMove)
            Circle(target);
        if (!isMove)
            Follow(target);
        WatchForRest(target);
    }

    // The goal moves in every frame of a walk, so this is stepped here and not by a new tween each time.
    private void CatchUp()
    {
        if (_secondsToGoal <= 0f)
            return;

        Transform.Position = Vector3.Lerp(Transform.Position, _goal, Time.Delta / _secondsToGoal);
        _secondsToGoal -= Time.Delta;
    }

    private void Circle(Transform target)
    {
        angle += speedAround;
        if (angle >= angleMax)
            ReSetMove();
        else
            Transform.RotateAround(target.Position, target.Up, speedAround);
    }

    private void Follow(Transform target)
    {
        if (playerMove || target.Forward != perForward)
        {
            if (ChangeRadiusVect)
                SetTargetTransform(target);
            Vector3 side =
                Quaternion.AngleAxis(DegreesBehindRight, target.Up) * Vector3.Cross(Vector3.Up, target.Forward);
            _goal = target.Position + side.Normalized * radius + Vector3.Up * radiusVect.Y;
            _secondsToGoal =
                Vector3.Distance(Transform.Position, _goal) < TeleportDistance ? moveTime : TeleportSeconds;
        }
        perForward = target.Forward;
    }

    private void WatchForRest(Transform target)
    {
        playerMove = target.Position != perPos;
        if (playerMove)
        {
            perPos = target.Position;
            ReSetMove();
        }
        else if (delayTime < myDeladyTime)
        {
            delayTime += Time.Delta;
        }
        else
        {
            (angleMax, isMove) = (FullCircle, true);
        }
    }
}
