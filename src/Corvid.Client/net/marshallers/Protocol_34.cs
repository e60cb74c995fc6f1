using NetWorkUnit;

namespace Protocols;

/// <summary>The natively handled messages of pets.</summary>
[Marshallers]
public static partial class Protocol_34
{
    /// <summary>The pet casts: skill, target, target x and z, move x and z, direction, count, targets.</summary>
    public static partial void Protocol_15_send(
        ushort param_1,
        long param_2,
        int param_3,
        int param_4,
        int param_5,
        int param_6,
        ushort param_7,
        byte param_8,
        List<long> param_9
    );

    /// <summary>The answer to a pet's cast: result, skill, unused, the pet.</summary>
    public static partial void Protocol_15_recv(
        NetPacket np,
        out byte param_1,
        out ushort param_2,
        out int param_3,
        out long param_4
    );

    public static partial void Protocol_25_send(
        long param_1,
        ushort param_2,
        long param_3,
        int param_4,
        int param_5,
        int param_6,
        int param_7,
        ushort param_8,
        byte param_9,
        List<long> param_10
    );

    public static partial void Protocol_25_recv(
        NetPacket np,
        out byte param_1,
        out ushort param_2,
        out int param_3,
        out long param_4
    );
}
