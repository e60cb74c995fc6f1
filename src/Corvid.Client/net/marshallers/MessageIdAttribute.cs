namespace Protocols;

/// <summary>Gives a marshaller a message id other than the one in its name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class MessageIdAttribute(byte id) : Attribute
{
    public byte Id => id;
}
