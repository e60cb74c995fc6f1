using NetWorkUnit;

namespace Protocols;

/// <summary>The natively handled messages of server time and AI states.</summary>
[Marshallers]
public static partial class Protocol_26
{
    /// <summary>The client has entered the game.</summary>
    public static partial void Protocol_5_send();

    /// <summary>The server's time: a short time stamp, unused.</summary>
    public static partial void Protocol_8_recv(NetPacket np, out uint param_1, out uint param_2);

    /// <summary>An entity enters an AI state: handle, state, target, extra value.</summary>
    public static partial void Protocol_92_recv(
        NetPacket np,
        out long param_1,
        out byte param_2,
        out long param_3,
        out int param_4
    );

    /// <summary>An entity leaves an AI state: handle, state.</summary>
    public static partial void Protocol_93_recv(NetPacket np, out long param_1, out byte param_2);
}
