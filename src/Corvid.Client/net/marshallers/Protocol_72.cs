namespace Protocols;

/// <summary>The natively handled messages of system 72.</summary>
[Marshallers]
public static partial class Protocol_72
{
    public static partial void Protocol_3_send();

    public static partial void Protocol_9_send();
}
