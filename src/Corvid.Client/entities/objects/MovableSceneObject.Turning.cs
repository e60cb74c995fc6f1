using ConfigData;

namespace GameLogic;

// The x and y of the facing methods are a point's world x and z. A turn speed of 0 or less faces it at once.
public abstract partial class MovableSceneObject
{
    /// <summary>Whether it may turn at all.</summary>
    public bool SupportDIR = true;

    /// <summary>Whether it turns towards <see cref="SceneObject.TargetDir"/> after every frame.</summary>
    public bool SupportDIRAnimation = true;

    // The nodes of a tree that turn the object at speeds of their own borrow its turn speed; the last to give it
    // back restores the object's own, whatever order they end in.
    private readonly Holds _turnSpeedBorrowers = new();
    private float _ownTurnSpeed;

    /// <inheritdoc cref="mTurnSpeed"/>
    /// <remarks>Set while the speed is borrowed, it becomes the object's own, and is kept when the borrowers end.</remarks>
    public float TurnSpeed
    {
        get => mTurnSpeed;
        set
        {
            mTurnSpeed = value;
            if (_turnSpeedBorrowers.IsHeld)
                _ownTurnSpeed = value;
        }
    }

    /// <summary>Notes the object's own turn speed before <paramref name="borrower"/> turns it at another.</summary>
    public void BorrowTurnSpeed(object borrower)
    {
        if (!_turnSpeedBorrowers.IsHeld)
            _ownTurnSpeed = mTurnSpeed;
        _turnSpeedBorrowers.Take(borrower);
    }

    /// <summary>Gives back <paramref name="borrower"/>'s loan; the last one restores the object's own turn speed.</summary>
    public void ReturnTurnSpeed(object borrower)
    {
        if (_turnSpeedBorrowers.Release(borrower))
            mTurnSpeed = _ownTurnSpeed;
    }

    /// <summary>
    /// Forgets what the last life was given for its motion before the object goes back to its pool: the turn speed and
    /// the turning switches that scripts and rides set, the script's speed listener, the walk path, and the ground
    /// that a ride cut short never gave back. The next entity out of the pool starts with the defaults.
    /// </summary>
    protected void ResetMotion()
    {
        (SupportDIR, SupportDIRAnimation) = (true, true);
        _turnSpeedBorrowers.Clear();
        mTurnSpeed = EntityDefines.DEFAULT_TURNSPEED;
        mMoveSpeedChangeCallback = null;
        mWaypath = null;
        mIsOnGround = true;
    }

    public bool FaceToXZNow(float x, float y) => FaceToXZ(x, y, turnSpeed: 0f);

    public bool FaceToXZ(float x, float y, float turnSpeed) =>
        FaceToXZWithOffset(x, y, turnSpeed, offset: 0f, reverse: false);

    public bool FaceToXZNowWithOffset(float x, float y, float offset, bool reverse) =>
        FaceToXZWithOffset(x, y, turnSpeed: 0f, offset, reverse);

    public bool FaceToXZWithOffset(float x, float y, float turnSpeed, float offset, bool reverse)
    {
        float yaw = YawTo(x, y, offset, reverse);
        if (turnSpeed > 0f)
            TurnTo(yaw, turnSpeed);
        else
            FaceNow(yaw);
        return true;
    }

    /// <summary>
    /// As <see cref="FaceToXZWithOffset"/>, for a <paramref name="borrower"/> that turns at a speed of its own: the
    /// speed lasts until the borrower gives it back.
    /// </summary>
    public void FaceToXZOnLoan(
        object borrower,
        float x,
        float y,
        float turnSpeed,
        float offset = 0f,
        bool reverse = false
    )
    {
        float yaw = YawTo(x, y, offset, reverse);
        if (turnSpeed > 0f)
            TurnToOnLoan(borrower, yaw, turnSpeed);
        else
            FaceNow(yaw);
    }

    public bool FaceToEntityNow(long handle) => FaceToEntity(handle, turnSpeed: 0f);

    public bool FaceToEntity(long handle, float turnSpeed) =>
        FindEntity(handle) is { } other && FaceToXZ(other.Transform.Position.X, other.Transform.Position.Z, turnSpeed);

    /// <summary>Starts a turn along the shorter arc, and keeps its speed for later turns.</summary>
    /// <returns>The seconds that the turn would take without wrapping at 360; scripts and action trees are timed by this.</returns>
    /// <remarks>
    /// A new speed made while a tree's node has the speed on loan is the object's own, as when it is set, and outlasts
    /// the loan. A turn at the speed in force (the object's turns by direction) changes nothing that lasts.
    /// </remarks>
    public float TurnTo(float targetAngle, float turnSpeed)
    {
        if (SupportDIR)
        {
            TargetDir = targetAngle;
            if (turnSpeed != mTurnSpeed)
                TurnSpeed = turnSpeed;
        }
        return TurnTime(targetAngle, turnSpeed);
    }

    /// <summary>
    /// As <see cref="TurnTo"/>, for a <paramref name="borrower"/> that turns at a speed of its own, which lasts until the
    /// borrower gives it back.
    /// </summary>
    public float TurnToOnLoan(object borrower, float targetAngle, float turnSpeed)
    {
        BorrowTurnSpeed(borrower);
        if (SupportDIR)
            (TargetDir, mTurnSpeed) = (targetAngle, turnSpeed);
        return TurnTime(targetAngle, turnSpeed);
    }

    public override void ChangeDir(int dir, bool now)
    {
        if (now)
            FaceNow(dir);
        else
            TurnTo(dir, TurnSpeed);
    }

    public void Req_Turn(ushort dir) => GameState.MoveControl.Req_Turn(dir);

    private protected static Creature? FindEntity(long handle) =>
        EntityManager.hasInstance && EntityManager.Instance.FindEntity(handle, out Creature? found) ? found : null;

    private float TurnTime(float targetAngle, float turnSpeed) =>
        MathF.Abs(targetAngle - Transform.EulerAngles.Y) / turnSpeed;

    private float YawTo(float x, float y, float offset, bool reverse)
    {
        var point = new Vector3(x, 0f, y);
        return TransformUtil.Axis2Angle(reverse ? Transform.Position - point : point - Transform.Position) + offset;
    }

    private void FaceNow(float yaw)
    {
        if (!SupportDIR)
            return;
        TargetDir = yaw;
        Transform.LocalRotation = Yaw(yaw);
    }

    private void TurnTowardsTarget()
    {
        if (SupportDIRAnimation && (int)TargetDir != (int)Dir)
            Transform.LocalRotation = Quaternion.RotateTowards(
                Transform.LocalRotation,
                Yaw(TargetDir),
                TurnSpeed * Time.Delta
            );
    }
}
