using ActorSystem;
using GameLogic;

namespace ActionSystem;

/// <summary>A ballistic leap that moves the transform itself, frame by frame, and changes the pose in flight.</summary>
internal sealed class Leap
{
    private const int JumpAnimation = 1020;
    private const float ArrivalSqrDistance = 0.0001f;

    private readonly List<int> _unusedPoses = [];
    private List<int>? _poses;
    private Actor? _actor;
    private Vector3 _target;
    private bool _isRandom;
    private int _nextPose;
    private float _speed;
    private float _gravity;
    private float _upSpeed;
    private float _timeLeft;
    private float _timeInPose;

    /// <summary>Begins the round of poses afresh.</summary>
    public void Reset(Actor? actor)
    {
        _actor = actor;
        _unusedPoses.Clear();
        _nextPose = 0;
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
        (_target, _speed, _gravity, _poses, _isRandom) = (target, speed, gravity, poses, isRandom);
        _timeLeft = speed > 0f ? Vector3.Distance(creature.Transform.Position, target) / speed : 0f;
        _upSpeed = -0.5f * _timeLeft * gravity;
        if (faceTarget)
            creature.FaceToXZ(target.X, target.Z, 0f);
        SwitchPose();
        _actor.OrNull()?.RunAnimator(JumpAnimation, false, 1f);
    }

    /// <summary>True once the creature stands on the target.</summary>
    public bool Tick(Transform body, float switchTime)
    {
        _timeInPose += Time.Delta;
        _timeLeft -= Time.Delta;
        if (switchTime <= _timeInPose && switchTime <= _timeLeft)
            SwitchPose();

        Vector3 level = _target with { Y = body.Position.Y };
        Vector3 position = Vector3.MoveTowards(body.Position, level, _speed * Time.Delta);
        bool hasArrived = _speed <= 0f || (level - position).SqrMagnitude <= ArrivalSqrDistance;
        position.Y = MathF.Max(0f, position.Y + _upSpeed * Time.Delta);
        _upSpeed += _gravity * Time.Delta;
        body.Position = hasArrived ? _target : position;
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

        int pose = poses[_nextPose % poses.Count];
        _nextPose = (_nextPose + 1) % poses.Count;
        return pose;
    }

    private void SwitchPose()
    {
        _timeInPose = 0f;
        if (_poses is { Count: > 0 })
            SetPose(GetPoseID(_poses, _isRandom));
    }

    // No pose comes again before all have been used.
    private int DrawPose(List<int> poses)
    {
        if (_unusedPoses.Count == 0)
            _unusedPoses.AddRange(poses);
        int index = GameRandom.Range(0, _unusedPoses.Count);
        int pose = _unusedPoses[index];
        _unusedPoses.RemoveAt(index);
        return pose;
    }
}
