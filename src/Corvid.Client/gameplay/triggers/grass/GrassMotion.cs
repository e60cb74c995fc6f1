using CorvidEngine.Rendering;
using TriggerSystem;

/// <summary>Grass under a <see cref="GridWorld"/> that leans away from a <see cref="GrassPusher"/>, the more the closer it is.</summary>
public sealed class GrassMotion : LocalTrigger
{
    /// <summary>The lean with a pusher at its centre.</summary>
    public float MaxAngle = 60f;

    public override void OnEnter(ITriggerContact contact)
    {
        base.OnEnter(contact);
        Enabled = true;
    }

    public override void OnTouchingSelf(ITriggerContact contact)
    {
        Vector3 offset = contact.ContactTransform.Position - Transform.Position;
        Vector3 axis = Vector3.Cross(offset.Normalized, Vector3.Up);

        // A pusher right on top of it gives no direction, so the lean stays as it is.
        if (axis != Vector3.Zero)
            Transform.Rotation = Quaternion.AngleAxis(
                Maths.Clamp01(1f - offset.Magnitude / TriggerRadius) * MaxAngle,
                axis
            );
    }

    public override void OnLeave(ITriggerContact contact)
    {
        base.OnLeave(contact);
        Enabled = false;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public override void OnExit(ITriggerContact? contact) => base.OnExit(contact);

    public void OnCompleteRestore() { }

    /// <summary>Draws its reach for inspection: red while a pusher is inside, green otherwise.</summary>
    public void DrawGizmos() =>
        DebugDraw.Circle(Transform.Position, EnterCount > 0 ? Color.Red : Color.Green, TriggerRadius);
}
