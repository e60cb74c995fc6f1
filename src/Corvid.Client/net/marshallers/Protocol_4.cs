using NetWorkUnit;

namespace Protocols;

/// <summary>The natively handled messages of buffs.</summary>
[Marshallers]
public static partial class Protocol_4
{
    /// <summary>An entity gains a buff: handle, the buff.</summary>
    public static partial void Protocol_1_recv(NetPacket np, out long param_1, out otherPlayerbufferStruct param_2);

    /// <summary>An entity loses a buff: its handle, the buff's.</summary>
    public static partial void Protocol_2_recv(NetPacket np, out long param_1, out long param_2);

    /// <summary>An entity loses every buff of a type: handle, type.</summary>
    public static partial void Protocol_3_recv(NetPacket np, out long param_1, out byte param_2);

    /// <summary>The local player's buffs on entry: count, the buffs.</summary>
    public static partial void Protocol_4_recv(
        NetPacket np,
        out byte param_1,
        out List<otherPlayerbufferStruct> param_2
    );
}
