using NetWorkUnit;

namespace Protocols;

/// <summary>The natively handled messages of skills; positions are in centimetres.</summary>
[Marshallers]
public static partial class Protocol_5
{
    /// <summary>The player casts: skill, target, target x and z, move x and z, direction, move type, count, targets.</summary>
    public static partial void Protocol_2_send(
        ushort param_1,
        long param_2,
        int param_3,
        int param_4,
        int param_5,
        int param_6,
        ushort param_7,
        byte param_8,
        byte param_9,
        List<long> param_10
    );

    /// <summary>The answer to a cast: skill, result.</summary>
    public static partial void Protocol_2_recv(NetPacket np, out ushort param_1, out ushort param_2);

    public static partial void Protocol_4_send(ushort param_1);

    public static partial void Protocol_4_recv(NetPacket np, out ushort param_1, out int param_2);

    /// <summary>Skill text floats over an entity: handle, kind.</summary>
    public static partial void Protocol_6_recv(NetPacket np, out long param_1, out byte param_2);

    public static partial void Protocol_7_send(long param_1, long param_2);

    /// <summary>Damage or healing: attacker, target, change in hit points, kind.</summary>
    public static partial void Protocol_7_recv(
        NetPacket np,
        out long param_1,
        out long param_2,
        out int param_3,
        out byte param_4
    );

    /// <summary>The result of the player's cast: skill, action, x, z, count, those hit.</summary>
    public static partial void Protocol_8_recv(
        NetPacket np,
        out int param_1,
        out int param_2,
        out int param_3,
        out int param_4,
        out int param_5,
        out List<long> param_6
    );

    /// <summary>The result of another's action: skill, action, source, direction, x, z, count, the targets.</summary>
    public static partial void Protocol_9_recv(
        NetPacket np,
        out int param_1,
        out int param_2,
        out long param_3,
        out ushort param_4,
        out int param_5,
        out int param_6,
        out int param_7,
        out List<long> param_8
    );

    /// <summary>A timed cast starts: handle, skill, level, milliseconds.</summary>
    public static partial void Protocol_11_recv(
        NetPacket np,
        out long param_1,
        out ushort param_2,
        out byte param_3,
        out int param_4
    );

    /// <summary>A timed cast stops: handle, skill, unused.</summary>
    public static partial void Protocol_12_recv(NetPacket np, out long param_1, out ushort param_2, out byte param_3);

    /// <summary>An entity casts: handle, skill, level, direction, move type, move x and z.</summary>
    public static partial void Protocol_13_recv(
        NetPacket np,
        out long param_1,
        out ushort param_2,
        out byte param_3,
        out ushort param_4,
        out byte param_5,
        out int param_6,
        out int param_7
    );

    /// <summary>Another's action starts: source, skill, action, x, z, direction.</summary>
    public static partial void Protocol_14_recv(
        NetPacket np,
        out long param_1,
        out int param_2,
        out int param_3,
        out int param_4,
        out int param_5,
        out ushort param_6
    );
}
