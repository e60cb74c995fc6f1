using AStarPathFinder;
using ConfigData;
using CorvidEngine.Collisions;

namespace GameLogic;

// Where it stands and faces, and how much room it takes. Distances named 2D leave the height out.
public abstract partial class SceneObject
{
    public const float const_boundHeight = 2.5f;

    /// <summary>Whether it keeps to the height of the tile grid.</summary>
    public bool mIsOnGround = true;

    /// <summary>Where hits land, from its origin.</summary>
    public Vector3 mHitMassCenter;
    protected float mHitMassRaduis = 0.25f;
    public float mRadiusForSkillCollision = 0.5f;
    protected CapsuleCollider? _mCharacterController;
    private float _mDir;

    /// <summary>Metres.</summary>
    public float HitMassRaduis
    {
        get => mHitMassRaduis;
        set => mHitMassRaduis = value;
    }

    /// <summary>Metres.</summary>
    public float RadiusForSkillCollision
    {
        get => mRadiusForSkillCollision;
        set => mRadiusForSkillCollision = value;
    }

    /// <summary>Its body capsule, when it has one.</summary>
    public CapsuleCollider? mCharacterController
    {
        get => _mCharacterController;
        protected set => _mCharacterController = value;
    }
    public virtual Collider? ThisCollider => null;

    public virtual Vector3 BillBoardPosition => GetBoundTop();
    public virtual Vector3 FloatingTextPosition => GetBoundTop();

    public float CollisionRadius =>
        mCharacterController.OrNull() switch
        {
            null => 1f,
            { Axis: CapsuleAxis.Y } upright => upright.Radius,
            var lying => (lying.Height + lying.Radius) * 0.5f,
        };

    /// <summary>Its yaw, which is read in its parent's space and written in the world's.</summary>
    public float Dir
    {
        get => Transform.LocalEulerAngles.Y;
        set => Transform.Rotation = Yaw(value);
    }

    /// <summary>The yaw that it is turning to.</summary>
    public float TargetDir
    {
        get => _mDir;
        set => _mDir = value < 0f ? value + 360f : value;
    }

    public Vector3 GetPosition3D() => Transform.Position;

    public Vector2 GetPosition2D() => new(Transform.Position.X, Transform.Position.Z);

    public void GetPositionXZ(out float x, out float z) => (x, z) = (Transform.Position.X, Transform.Position.Z);

    public void _SetLocationXZ(float x, float z)
    {
        Transform.Position = new Vector3(x, 0f, z);
        DetectGround();
    }

    /// <summary>Puts it on the ground, if it keeps to the ground and there is some.</summary>
    public virtual bool DetectGround()
    {
        Vector3 position = Transform.Position;
        if (!mIsOnGround || !GridMap.Instance().DetectGround(position.X, position.Z, out position.Y))
            return false;

        Transform.Position = position;
        return true;
    }

    /// <summary>The height that it would have at a place; its present one where there is no ground.</summary>
    public virtual bool DetectGround(float x, float z, out float y)
    {
        y = Transform.Position.Y;
        if (!mIsOnGround)
            return true;
        if (!GridMap.Instance().DetectGround(x, z, out float ground))
            return false;

        y = ground;
        return true;
    }

    public virtual Vector3 GetBoundBottom() => Transform.Position;

    public virtual float GetBoundWidth() => 1f;

    public virtual Vector3 GetBoundTop() => Transform.Position + Vector3.Up * (const_boundHeight * 0.5f);

    public virtual Vector3 GetCameraFocusPosition() => Transform.Position;

    public virtual Vector3 GetHitMassCenter() => Transform.Position;

    public virtual bool InHitMassRadius(float radius) => HitMassRaduis > radius;

    public virtual bool RayCastForward(Vector3 forward, float maxDistance, ref float x, ref float z) => false;

    public float Distance2DSqr(Vector3 position) => ((position - Transform.Position) with { Y = 0f }).SqrMagnitude;

    public float Distance2DSqr(SceneObject obj) => Distance2DSqr(obj.Transform.Position);

    public float Distance2D(Vector3 position) => MathF.Sqrt(Distance2DSqr(position));

    public float Distance2D(SceneObject obj) => Distance2D(obj.Transform.Position);

    public float Distance2D(float x, float z) => Distance2D(new Vector3(x, 0f, z));

    public bool Position2DEquals(Vector3 position) => Distance2DSqr(position) < EntityDefines.EPSILON_SQR;

    /// <summary>Where another must go to be within range of this one, and how far that is; -1 when it already is.</summary>
    /// <param name="range">0 or less for touching.</param>
    public float GetNearestPosition(SceneObject obj, float range, out Vector3 pos)
    {
        pos = obj.Transform.Position;
        Vector3 offset = (Transform.Position - pos) with { Y = 0f };
        float distance =
            offset.Magnitude - (range > 0f ? range : mRadiusForSkillCollision + obj.mRadiusForSkillCollision);
        if (distance <= 0f)
            return -1f;

        pos += offset.Normalized * distance;
        return distance;
    }

    public virtual void ChangeDir(int dir, bool now) => Transform.LocalRotation = Yaw(dir);

    public virtual void ResetDir(bool now, float delay) => ClearDirInvoke();

    public virtual void ClearDirInvoke() { }

    private protected static Quaternion Yaw(float degrees) => Quaternion.Euler(0f, degrees, 0f);
}
