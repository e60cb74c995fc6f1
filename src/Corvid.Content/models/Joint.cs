using CorvidEngine;

namespace Corvid.Content.Models;

/// <summary>A joint at rest, in the model's space.</summary>
internal sealed record Joint(string Name, Joint? Parent, Vector3 Position, Quaternion Rotation)
{
    public Vector3 LocalPosition => Parent is null ? Position : Parent.Rotation.Inverse * (Position - Parent.Position);
    public Quaternion LocalRotation => Parent is null ? Rotation : Parent.Rotation.Inverse * Rotation;
}
