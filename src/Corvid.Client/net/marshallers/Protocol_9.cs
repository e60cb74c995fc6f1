/*
 * Declares the chat messages the client sends and receives; the Marshallers attribute has their
 * bodies generated. Parameter order is wire order, so reordering or retyping a parameter changes
 * the message layout. The number in a method's name is the message id unless MessageId overrides
 * it, as on Protocol_2_send. A send and a recv with the same number are separate messages and need
 * not share fields.
 */
using NetWorkUnit;

namespace Protocols;

/// <summary>The natively handled messages of chat.</summary>
[Marshallers]
public static partial class Protocol_9
{
    /// <summary>A public line: channel, whether it is paid for, kind, text.</summary>
    public static partial void Protocol_1_send(byte param_1, byte param_2, byte msgType, string param_4);

    /// <summary>
    /// param_6 is the length of param_7, so the two must stay adjacent: when param_6 is 2, two
    /// chatvipinfo records are read before param_8.
    /// </summary>
    public static partial void Protocol_1_recv(
        NetPacket np,
        out ushort param_1,
        out int param_2,
        out byte param_3,
        out ushort param_4,
        out byte param_5,
        out byte param_6,
        out List<chatvipinfo> param_7,
        out string param_8,
        out string param_9,
        out int param_10
    );

    /// <summary>A system notice: lowest level, kind, text.</summary>
    public static partial void Protocol_2_recv(NetPacket np, out byte param_1, out byte param_2, out string param_3);

    /// <summary>A private line: the receiver's id and name, kind, text. The server expects it as message 3.</summary>
    [MessageId(3)]
    public static partial void Protocol_2_send(uint param_1, string param_2, byte msgType, string param_4);

    public static partial void Protocol_3_send(string param_1, int param_2);

    /// <summary>
    /// Here the list ends the message, and its length is param_7, the byte just before it.
    /// </summary>
    public static partial void Protocol_3_recv(
        NetPacket np,
        out int param_1,
        out ushort param_2,
        out byte param_3,
        out string param_4,
        out string param_5,
        out int param_6,
        out byte param_7,
        out List<chatvipinfo> param_8
    );

    public static partial void Protocol_4_send(byte param_1);

    public static partial void Protocol_4_recv(NetPacket np, out ulong param_1, out string param_2);

    public static partial void Protocol_5_send(string param_1);

    public static partial void Protocol_5_recv(NetPacket np, out string param_1, out int param_2);

    public static partial void Protocol_6_send(int param_1);

    public static partial void Protocol_6_recv(NetPacket np, out ulong param_1, out byte param_2);

    public static partial void Protocol_7_recv(NetPacket np, out string param_1);

    public static partial void Protocol_8_recv(NetPacket np, out ulong param_1, out string param_2);

    /// <summary>
    /// No list follows, so none of the seven bytes param_4 to param_10 is a length. Swapping two of
    /// them would still compile but would exchange their values.
    /// </summary>
    public static partial void Protocol_9_recv(
        NetPacket np,
        out int param_1,
        out int param_2,
        out int param_3,
        out byte param_4,
        out byte param_5,
        out byte param_6,
        out byte param_7,
        out byte param_8,
        out byte param_9,
        out byte param_10,
        out int param_11,
        out int param_12,
        out string param_13,
        out string param_14
    );

    public static partial void Protocol_10_recv(NetPacket np, out int param_1);

    /// <summary>
    /// The string sits between fixed-size fields, so where param_4 to param_7 start depends on its
    /// length.
    /// </summary>
    public static partial void Protocol_11_recv(
        NetPacket np,
        out int param_1,
        out byte param_2,
        out string param_3,
        out byte param_4,
        out byte param_5,
        out byte param_6,
        out byte param_7
    );

    public static partial void Protocol_12_recv(NetPacket np, out int param_1);
}
