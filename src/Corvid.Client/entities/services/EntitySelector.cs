/*
 * Keeps a ground effect under one creature. SetTarget stores the handle, enables the behaviour and
 * wakes the effect; each late frame then takes the target's position and builds a rotation from
 * the camera's yaw. Once the handle yields no creature, that step disables the behaviour and puts
 * the effect to sleep until SetTarget is called again.
 */
using AStarPathFinder;
using CorvidEngine.Collisions;
using GameEffects;

namespace GameLogic;

/// <summary>The circle under the main player's target. It turns with the map camera, and sleeps while it has no target.</summary>
public sealed class EntitySelector : Behaviour
{
    /// <summary>Added to the camera's yaw.</summary>
    public float AngleOffset;
    public Vector3 PositionOffset;

    /// <summary>Whether it tilts with the ground.</summary>
    public bool m_DetectGroundNormal;

    private SingletonEffectController? TargetEffect;
    private CreaturePtr? TargetPtr;

    public void SetTarget(CreaturePtr? target)
    {
        TargetPtr = target;
        Enabled = true;
        TargetEffect.OrNull()?.Wakeup();
    }

    /// <summary>
    /// Only swaps the handle; the next late frame that has a camera does the sleeping.
    /// </summary>
    public void ClearTarget() => TargetPtr = CreaturePtr.emptyptr;

    public bool IsTarget(Creature? creature) =>
        CreaturePtr.IsValid(TargetPtr) && ReferenceEquals(TargetPtr.Object, creature);

    protected override void OnCreated() => TargetEffect = GetComponent<SingletonEffectController>();

    protected override void OnLateFrame()
    {
        if (!GameFrame.hasMapCamera || GameFrame.mainMapCamera.OrNull() is not { } camera)
            return;
        if (TargetPtr is not { IsVaild: true, Object: { } target })
        {
            Enabled = false;
            TargetEffect.OrNull()?.Sleep();
            return;
        }

        Vector3 position = target.Transform.Position;
        Quaternion rotation = Quaternion.Euler(0f, camera.Transform.EulerAngles.Y + AngleOffset, 0f);
        // The tilt is multiplied on the left so that it acts after the yaw and lays the turned
        // circle on the slope. Where no ground is found, the circle stays level.
        if (
            m_DetectGroundNormal
            && GridMap.Instance().DetectGroundRaycastHit(position.X, position.Z, out RaycastHit ground)
        )
            rotation = Quaternion.FromToRotation(Vector3.Up, ground.Normal) * rotation;
        Transform.SetPositionAndRotation(position + PositionOffset, rotation);
    }
}
