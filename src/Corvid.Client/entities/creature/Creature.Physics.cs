using CorvidEngine.Collisions;
using Framework;

namespace GameLogic;

// Queries for the bodies of other creatures. A sweep that answers true leaves x and z alone when the way is clear.
public partial class Creature
{
    private const float SkyHeight = 65535f;

    private static readonly RaycastHit[] s_sweepHits = new RaycastHit[64];

    private static int ActorMask => 1 << SceneDefault.LAYER_ACTOR;

    private Vector3 SweepCenter => Transform.Position + (mCharacterController.OrNull()?.Center ?? Vector3.Zero);
    private float SweepRadius => mCharacterController.OrNull()?.Radius ?? CollisionRadius;

    /// <summary>An offset of a given length that leads away from those that overlap it; false when none does.</summary>
    public bool GetEscapePos(out Vector3 escape, float dest)
    {
        using var without = new CapsuleOff(mCharacterController);
        using var others = new ScratchList<Collider>();
        escape = Vector3.Zero;
        if (Physics.OverlapSphere(SweepCenter, SweepRadius, others.Items, ActorMask) == 0)
            return false;

        foreach (Collider other in others.Items)
            escape += (SweepCenter - other.Transform.Position).Normalized;
        if (escape is { X: 0f, Z: 0f })
            escape = new Vector3(GameRandom.Range(-1f, 1f), 0f, GameRandom.Range(-1f, 1f));
        escape = (escape with { Y = 0f }).Normalized * dest;
        return true;
    }

    /// <summary>Whether it can move forward, and where it must stop if someone is in the way.</summary>
    public override bool RayCastForward(Vector3 forward, float maxDistance, ref float x, ref float z)
    {
        using var without = new CapsuleOff(mCharacterController);
        if (Physics.CheckSphere(SweepCenter, SweepRadius, ActorMask))
            return Blocked(out x, out z);

        return !Physics.SphereCast(
                new Ray(SweepCenter, forward),
                SweepRadius,
                out RaycastHit hit,
                maxDistance,
                ActorMask
            ) || StopBefore(hit, out x, out z);
    }

    /// <summary>Like <see cref="RayCastForward"/>, but passes through everyone except one target.</summary>
    public bool RayCastForwardButTarget(long targetHandle, Vector3 forward, float maxDistance, ref float x, ref float z)
    {
        using var without = new CapsuleOff(mCharacterController);
        int count = Physics.SphereCastAll(
            new Ray(SweepCenter, forward),
            SweepRadius,
            s_sweepHits,
            maxDistance,
            ActorMask
        );
        foreach (RaycastHit hit in s_sweepHits.AsSpan(0, count))
        {
            if (hit.Collider.GetComponent<Creature>() is { } other && other.Handle == targetHandle)
                return StopBefore(hit, out x, out z);
        }
        return true;
    }

    /// <summary>The point that keeps the configured gap to a hit; false when it is within the gap already.</summary>
    public bool CaculateMovePos(RaycastHit hit, float radius, out float x, out float z)
    {
        float gap = OptionInterface.Physics_CastForwardRadiusOffset;
        Vector3 way = hit.Point - Transform.Position;
        if (gap != 0f && way.Magnitude <= gap)
            return Blocked(out x, out z);

        Vector3 stop = hit.Point - way.Normalized * gap;
        (x, z) = (stop.X, stop.Z);
        return true;
    }

    /// <summary>Who stands at a point, at any height.</summary>
    public virtual Creature? RayCastPosition(Vector3 target)
    {
        using var without = new CapsuleOff(mCharacterController);
        var down = new Ray(target with { Y = SkyHeight }, Vector3.Down);
        return Physics.SphereCast(down, CollisionRadius, out RaycastHit hit, 2f * SkyHeight, ActorMask)
            ? hit.Collider.GetComponent<Creature>()
            : null;
    }

    private static bool Blocked(out float x, out float z)
    {
        x = z = 0f;
        return false;
    }

    private bool StopBefore(RaycastHit hit, out float x, out float z) =>
        hit.Distance < SweepRadius ? Blocked(out x, out z) : CaculateMovePos(hit, hit.Distance, out x, out z);

    /// <summary>Keeps a capsule out of queries for one <c>using</c> block. One that was off already stays off.</summary>
    private readonly struct CapsuleOff : IDisposable
    {
        private readonly Collider? _switchedOff;

        public CapsuleOff(Collider? capsule)
        {
            if (!capsule.IsAlive() || !capsule.Enabled)
                return;
            capsule.Enabled = false;
            _switchedOff = capsule;
        }

        public void Dispose() => _switchedOff.OrNull()?.Enabled = true;
    }
}
