using System.IO.Hashing;
using System.Security.Cryptography;

namespace CompressHelper;

/// <summary>The MD5 digests, in lower-case hexadecimal, and the CRC-32 checksums of files and buffers.</summary>
public class CrcVerify
{
    public static CrcVerify Instance { get; } = new();

    public string GenHash(string file)
    {
        using FileStream stream = File.OpenRead(file);
        return Convert.ToHexStringLower(MD5.HashData(stream));
    }

    public long GenCrc32(string file)
    {
        using FileStream stream = File.OpenRead(file);
        var crc = new Crc32();
        crc.Append(stream);
        return crc.GetCurrentHashAsUInt32();
    }

    public long GenCrc32(byte[] bytes) => Crc32.HashToUInt32(bytes);
}
