using CorvidCommon;
using static System.Buffers.Binary.BinaryPrimitives;

namespace NetWorkUnit;

/// <summary>Works out a frame's header check without a packet.</summary>
public sealed class NetMsgFactory : Singleton<NetMsgFactory>
{
    public const int SIZE_OF_SHORT = 2;

    private readonly byte[] _mHeadForSum = new byte[NetBitStream.HEADER_LENGTH];

    public NetMsgFactory()
    {
        Put(NetBitStream.TAG_OFFSET, NetPacket.TAG_VALUE);
        Put(NetBitStream.HDRSUM_OFFSET, NetPacket.HEAD_SUM);
    }

    public ushort GetHeadrSum(ushort data_len, ushort data_sum)
    {
        Put(NetBitStream.DATALEN_OFFSET, data_len);
        Put(NetBitStream.DATASUM_OFFSET, data_sum);
        return Utils.CRC16Calc(_mHeadForSum, _mHeadForSum.Length);
    }

    public void OnRelease() => Release();

    private void Put(int offset, ushort value) =>
        WriteUInt16LittleEndian(_mHeadForSum.AsSpan(offset, SIZE_OF_SHORT), value);
}
