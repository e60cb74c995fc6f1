/*
 * Computes a table-driven CRC-16, draws pseudo-random numbers and converts times and bytes.
 * CRC16CalcRange calls CRC16Init first, which builds the shared lookup table on first use.
 * WELLRNG512 advances a shared state of sixteen words on each call, and Wrand cuts its output down
 * to a range.
 */
namespace NetWorkUnit;

/// <summary>The checksum, the salt generator and the byte helpers of the connection.</summary>
public static class Utils
{
    private const ushort _mCRC16_POLYNOMIAL = 0x1021;

    // Built on first use; two threads that both build it make the same table.
    private static volatile bool _mHAS_INITED;
    private static ushort[] _M_ULTABLE = [];
    private static readonly ulong[] _mSTATE =
    [
        .. Enumerable.Range(1, 16).Select(word => (ulong)word * 0x9E3779B97F4A7C15),
    ];
    /// <summary>
    /// Stays within 0 to 15 and steps backwards, so 15 follows 0.
    /// </summary>
    private static int _mINDEX;

    /// <summary>CRC-16/KERMIT.</summary>
    public static ushort CRC16Calc(ReadOnlySpan<byte> bytes, int nBytes) => CRC16CalcRange(bytes, 0, nBytes);

    public static ushort CRC16CalcRange(ReadOnlySpan<byte> bytes, int start, int nBytes)
    {
        CRC16Init();
        int crc = 0;
        foreach (byte value in bytes.Slice(start, nBytes))
            crc = (crc >> 8) ^ _M_ULTABLE[(crc ^ value) & 0xFF];
        return (ushort)crc;
    }

    /// <summary>
    /// Reverses the lowest nBits bits and drops the rest: 0x1021 over 16 bits becomes 0x8408.
    /// </summary>
    public static ulong CRCBitReflect(ulong value, int nBits)
    {
        ulong reflected = 0;
        for (int bit = 0; bit < nBits; bit++)
            reflected = (reflected << 1) | ((value >> bit) & 1);
        return reflected;
    }

    /// <summary>The WELL512a step, on words of 64 bits.</summary>
    public static ulong WELLRNG512()
    {
        ulong a = _mSTATE[_mINDEX];
        ulong c = _mSTATE[(_mINDEX + 13) & 15];
        ulong b = a ^ c ^ (a << 16) ^ (c << 15);
        c = _mSTATE[(_mINDEX + 9) & 15];
        c ^= c >> 11;
        a = _mSTATE[_mINDEX] = b ^ c;
        ulong d = a ^ ((a << 5) & 0xDA442D24);
        _mINDEX = (_mINDEX + 15) & 15;
        a = _mSTATE[_mINDEX];
        return _mSTATE[_mINDEX] = a ^ b ^ d ^ (a << 2) ^ (b << 18) ^ (c << 28);
    }

    /// <summary>A number of either sign that is nearer to 0 than <paramref name="max"/>; any number when that is 0.</summary>
    public static int Wrand(int max)
    {
        // Takes the low 32 bits as signed, so -23 with max 10 gives -3. The long keeps
        // int.MinValue % -1 from overflowing.
        long random = (int)WELLRNG512();
        return (int)(max == 0 ? random : random % max);
    }

    /// <summary>Unix seconds.</summary>
    public static int ConvertDateTimeInt(DateTime time) =>
        (int)(long)(time.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    public static int GetTime() => ConvertDateTimeInt(Time.UtcNow);

    /// <summary>
    /// The result has len bytes even when source runs out: 5 bytes with index 3 and len 4 give 2
    /// copied bytes, then 2 zeros.
    /// </summary>
    public static void CopyTo(byte[] source, out byte[] dst, int index, int len)
    {
        dst = new byte[len];
        source.AsSpan(index, Math.Min(len, source.Length - index)).CopyTo(dst);
    }

    public static byte[] MergeBuff(byte[] a, byte[] b) => [.. a, .. b];

    public static ulong ToUlong(uint low, uint high) => ((ulong)high << 32) | low;

    public static void CRC16Init()
    {
        if (_mHAS_INITED)
            return;
        int polynomial = (int)CRCBitReflect(_mCRC16_POLYNOMIAL, 16);
        var table = new ushort[256];
        for (int index = 0; index < table.Length; index++)
        {
            int crc = index;
            // XORs the reflected polynomial in when the bit shifted out is 1; index 1 ends as
            // 0x1189.
            for (int bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * polynomial);
            table[index] = (ushort)crc;
        }
        // Must precede the volatile flag, so that a thread which sees the flag set also sees the
        // full table.
        _M_ULTABLE = table;
        _mHAS_INITED = true;
    }
}
