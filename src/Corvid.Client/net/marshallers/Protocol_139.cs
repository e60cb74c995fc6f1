namespace Protocols;

/// <summary>The natively handled messages of system 139.</summary>
[Marshallers]
public static partial class Protocol_139
{
    public static partial void Protocol_2_send();
}
