using System.Globalization;
using NetWorkUnit;

namespace Protocols;

/// <summary>The natively handled messages of obstacles and awards.</summary>
[Marshallers]
public static partial class Protocol_20
{
    /// <summary>Asks for the active obstacles.</summary>
    public static partial void Protocol_10_send();

    /// <summary>The active obstacles: count, their ids.</summary>
    public static partial void Protocol_10_recv(NetPacket np, out byte param_1, out List<int> param_2);

    /// <summary>An obstacle switches: id, state.</summary>
    public static partial void Protocol_11_recv(NetPacket np, out int param_1, out sbyte param_2);

    /// <summary>An award list: unused, count, the awards. Each list's count is written to the error log.</summary>
    public static void Protocol_15_recv(NetPacket np, out long param_1, out byte param_2, out List<awardStruct> param_3)
    {
        ReadAwards(np, out param_1, out param_2, out param_3);
        EngineLog.Error(" Protocol_15_recv数量======" + param_2.ToString(CultureInfo.InvariantCulture));
    }

    private static partial void ReadAwards(
        NetPacket np,
        out long param_1,
        out byte param_2,
        out List<awardStruct> param_3
    );
}
