using NetWorkUnit;

namespace Protocols;

/// <summary>The natively handled messages of movement; positions are in centimetres.</summary>
[Marshallers]
public static partial class Protocol_1
{
    /// <summary>The local player moves: from x, z and 0, to x, z and 0.</summary>
    public static partial void Protocol_1_send(
        int param_1,
        int param_2,
        int param_3,
        int param_4,
        int param_5,
        int param_6
    );

    /// <summary>A trap runs: handle, current x and z, start x and z, path, distance moved.</summary>
    public static partial void Protocol_1_recv(
        NetPacket np,
        out long param_1,
        out int param_2,
        out int param_3,
        out int param_4,
        out int param_5,
        out int param_6,
        out int param_7
    );

    public static partial void Protocol_2_send(int param_1, int param_2);

    /// <summary>The local player turns: the direction.</summary>
    public static partial void Protocol_3_send(ushort param_1);

    /// <summary>The player's pet moves: its handle, from x, z and 0, to x, z and 0.</summary>
    public static partial void Protocol_4_send(
        long param_1,
        int param_2,
        int param_3,
        int param_4,
        int param_5,
        int param_6,
        int param_7
    );

    /// <summary>A queued walk: 0, 0, count, the points.</summary>
    public static partial void Protocol_5_send(
        byte param_1,
        ushort param_2,
        byte param_3,
        List<locationStruct> param_4
    );
}
