namespace Protocols;

/// <summary>
/// Marks a class named <c>Protocol_</c> and a system id. The body of each partial <c>Protocol_N_send</c> and
/// <c>Protocol_N_recv</c> is generated: its parameters are message N's fields in wire order, and a list is as long as the
/// parameter before it says.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MarshallersAttribute : Attribute;
