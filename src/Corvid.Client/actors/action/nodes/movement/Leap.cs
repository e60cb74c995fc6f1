/*
 * Moves a creature in an arc by hand: the level part closes in on the target at an even speed,
 * while gravity changes a separate upward speed each frame. Reset must come before Start, because
 * Start already sets the first pose and needs the actor. Tick then runs once a frame until it
 * returns true.
 */
using ActorSystem;
using GameLogic;

namespace ActionSystem;

/// <summary>A ballistic leap that moves the transform itself, frame by frame, and changes the pose in flight.</summary>
internal sealed class Leap
{
    private const int JumpAnimation = 1020;
    private const float ArrivalSqrDistance = 0.0001f;

    private readonly List<int> mRandomPoseIDs = [];
    private List<int>? _poses;
    private Actor? _actor;
    private Vector3 mTarget;
    private Vector2 mTarget2D;
    private float mTotalTime;
    private bool _isRandom;
    private int mIndex;
    private float mForwardSpeed;
    private float _gravity;
    private float mUpSpeed;
    private float mLastTime;
    private float mPassTime;

    /// <summary>Begins the round of poses afresh.</summary>
    public void Reset(Actor? actor)
    {
        _actor = actor;
        mRandomPoseIDs.Clear();
        mIndex = 0;
    }

    /// <summary>Without a speed the creature arrives in the first tick.</summary>
    public void Start(
        Creature creature,
        Vector3 target,
        float speed,
        float gravity,
        bool faceTarget,
        List<int>? poses,
        bool isRandom
    )
    {
        (mTarget, mForwardSpeed, _gravity, _poses, _isRandom) = (target, speed, gravity, poses, isRandom);
        mTarget2D = new Vector2(target.X, target.Z);
        mTotalTime = mLastTime = speed > 0f ? Vector3.Distance(creature.Transform.Position, target) / speed : 0f;
        // Rise and fall each take half the flight: 10 m at 5 m/s lasts 2 s, so a gravity of -9.8
        // gives 9.8 upwards, which is used up after 1 s.
        mUpSpeed = -0.5f * mLastTime * gravity;
        if (faceTarget)
            creature.FaceToXZ(target.X, target.Z, 0f);
        SwitchPose();
        _actor.OrNull()?.RunAnimator(JumpAnimation, false, 1f);
    }

    /// <summary>True once the creature stands on the target.</summary>
    public bool Tick(Transform body, float switchTime)
    {
        mPassTime += Time.Delta;
        mLastTime -= Time.Delta;
        // A switch needs switchTime both behind it and ahead of it, so that none comes just before
        // landing: in a 2 s flight with 0.5, the last is at about 1.5 s.
        if (switchTime <= mPassTime && switchTime <= mLastTime)
            SwitchPose();

        // Taking the target at the body's own height keeps height out of both the step and the
        // arrival test; the jump to mTarget on arrival makes up any difference.
        var level = new Vector3(mTarget2D.X, body.Position.Y, mTarget2D.Y);
        Vector3 position = Vector3.MoveTowards(body.Position, level, mForwardSpeed * Time.Delta);
        bool hasArrived = mForwardSpeed <= 0f || (level - position).SqrMagnitude <= ArrivalSqrDistance;
        position.Y = MathF.Max(0f, position.Y + mUpSpeed * Time.Delta);
        mUpSpeed += _gravity * Time.Delta;
        body.Position = hasArrived ? mTarget : position;
        return hasArrived;
    }

    public void SetPose(int pose) => _actor.OrNull()?.SetAnimationPose(pose, true, false);

    /// <summary>The next pose of the round, or 0 when there are none.</summary>
    public int GetPoseID(List<int>? poses, bool isRandom)
    {
        if (poses is not { Count: > 0 })
            return 0;
        if (isRandom)
            return DrawPose(poses);

        // The remainder keeps the index in range when this list is shorter than the one of the
        // last call.
        int pose = poses[mIndex % poses.Count];
        mIndex = (mIndex + 1) % poses.Count;
        return pose;
    }

    private void SwitchPose()
    {
        mPassTime = 0f;
        if (_poses is { Count: > 0 })
            SetPose(GetPoseID(_poses, _isRandom));
    }

    // No pose comes again before all have been used.
    private int DrawPose(List<int> poses)
    {
        if (mRandomPoseIDs.Count == 0)
            mRandomPoseIDs.AddRange(poses);
        int index = GameRandom.Range(0, mRandomPoseIDs.Count);
        int pose = mRandomPoseIDs[index];
        mRandomPoseIDs.RemoveAt(index);
        return pose;
    }
}
