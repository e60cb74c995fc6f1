using System.Security.Cryptography;

namespace FileSystem.Compress;

/// <summary>Adds the digest of a buffer to <see cref="CompressHelper.CrcVerify"/>.</summary>
public sealed class CrcVerify : CompressHelper.CrcVerify
{
    public static string GenMD5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
