using NetWorkUnit;

namespace Protocols;

/// <summary>The natively handled messages of entities in view; positions are in centimetres.</summary>
[Marshallers]
public static partial class Protocol_0
{
    /// <summary>The local player is placed: unused, x, z, unused.</summary>
    public static partial void Protocol_1_recv(
        NetPacket np,
        out int param_1,
        out int param_2,
        out int param_3,
        out int param_4
    );

    /// <summary>An entity leaves: its handle.</summary>
    public static partial void Protocol_5_recv(NetPacket np, out long param_1);

    /// <summary>An entity's attributes change: handle, count, the shared list.</summary>
    public static partial void Protocol_6_recv(
        NetPacket np,
        out long param_1,
        out byte param_2,
        out ProtocolList<attributeStruct> param_3
    );

    public static partial void Protocol_6_send(ulong param_1, byte param_2, int param_3);

    /// <summary>The local player's attributes change: count, the shared list.</summary>
    public static partial void Protocol_7_recv(
        NetPacket np,
        out byte param_1,
        out ProtocolList<attributeStruct> param_2
    );

    /// <summary>Asks for the latency: the client's Unix time.</summary>
    public static partial void Protocol_7_send(uint param_1);

    /// <summary>An entity stops: handle, x, z.</summary>
    public static partial void Protocol_8_recv(NetPacket np, out long param_1, out int param_2, out int param_3);

    /// <summary>An entity walks: handle, from x and z, to x and z.</summary>
    public static partial void Protocol_9_recv(
        NetPacket np,
        out long param_1,
        out int param_2,
        out int param_3,
        out int param_4,
        out int param_5
    );

    /// <summary>Asks for a transfer to another server.</summary>
    public static partial void Protocol_14_send();

    /// <summary>A monster's special value changes: handle, value.</summary>
    public static partial void Protocol_15_recv(NetPacket np, out long param_1, out int param_2);

    /// <summary>An entity turns: handle, direction.</summary>
    public static partial void Protocol_25_recv(NetPacket np, out long param_1, out ushort param_2);

    /// <summary>An entity teleports: handle, teleport, x, z, direction, mode.</summary>
    public static partial void Protocol_27_recv(
        NetPacket np,
        out long param_1,
        out ushort param_2,
        out int param_3,
        out int param_4,
        out ushort param_5,
        out byte param_6
    );

    /// <summary>Asks to jump to another server: the teleport.</summary>
    public static partial void Protocol_27_send(int param_1);

    /// <summary>An entity dies: its handle, its killer's, the kick.</summary>
    public static partial void Protocol_35_recv(NetPacket np, out long param_1, out long param_2, out int param_3);

    /// <summary>An entity is renamed: handle, name.</summary>
    public static partial void Protocol_40_recv(NetPacket np, out long param_1, out string param_2);

    /// <summary>The latency request comes back: the time that was sent.</summary>
    public static partial void Protocol_49_recv(NetPacket np, out uint param_1);
}
