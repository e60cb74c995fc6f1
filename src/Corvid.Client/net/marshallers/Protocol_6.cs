using NetWorkUnit;

namespace Protocols;

/// <summary>The natively handled message of stories.</summary>
[Marshallers]
public static partial class Protocol_6
{
    /// <summary>Sent when the player skips a story that the server follows.</summary>
    public static partial void Protocol_19_send(ushort param_1, byte param_2);
}
