using NetWorkUnit;

namespace Protocols;

/// <summary>The natively handled messages of drops.</summary>
[Marshallers]
public static partial class Protocol_15
{
    /// <summary>Picks up a drop: its handle.</summary>
    public static partial void Protocol_1_send(long param_1);

    /// <summary>The answer to a pick-up: result, the drop.</summary>
    public static partial void Protocol_1_recv(NetPacket np, out byte param_1, out long param_2);

    /// <summary>A drop is removed: its handle.</summary>
    public static partial void Protocol_3_recv(NetPacket np, out long param_1);

    /// <summary>A drop's time-out changes: handle, time-out.</summary>
    public static partial void Protocol_4_recv(NetPacket np, out long param_1, out int param_2);
}
