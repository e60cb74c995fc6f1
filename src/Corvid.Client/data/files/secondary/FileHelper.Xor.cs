using System.Text;
using Common;

namespace FileSystem;

// The transform works in place and undoes itself. Whoever owns the keys sets them at run time; an empty one changes nothing.
public static partial class FileHelper
{
    private static byte[] s_md5PostfixBytes = [];
    private static byte[] s_decryptKeyBytes = [];

    public static string assetBundleMD5Postfix
    {
        get;
        set => (field, s_md5PostfixBytes) = (value ?? "", Encoding.ASCII.GetBytes(value ?? ""));
    } = "";

    public static string assetBundleDecryptKey
    {
        get;
        set => (field, s_decryptKeyBytes) = (value ?? "", Encoding.ASCII.GetBytes(value ?? ""));
    } = "";

    public static byte[] XORDecode(byte[] input, string? key) => XORDecode(input, Encoding.ASCII.GetBytes(key ?? ""));

    public static byte[] XORDecode(byte[] input, byte[] keyByte)
    {
        Span<byte> bytes = keyByte.Length == 0 ? [] : input;
        for (int index = 0; index < bytes.Length; index++)
            bytes[index] ^= keyByte[index % keyByte.Length];
        return input;
    }

    public static byte[] DecodeWithAppConfigKey(byte[] bytes) => XORDecode(bytes, s_md5PostfixBytes);

    public static byte[] XORAssetBundleContent(byte[] bytes) => XORDecode(bytes, s_decryptKeyBytes);

    public static string? BytesToUTF8(byte[]? bytes) =>
        bytes is { Length: > 0 } ? Encoding.UTF8.GetString(bytes) : null;

    public static string? ReadEncodeFileInStreamingAssets(string fileName) =>
        ReadEncodeFile(Path.Combine(GamePath.StreamingAssetsAssetBundlePath, fileName));

    public static string? ReadEncodeFileInWritable(string fileName)
    {
        string path = Path.Combine(GamePath.WritableAssetBundlePath, fileName);
        if (File.Exists(path))
            return ReadEncodeFile(path);
        EngineLog.Error($"Exception ReadEncodeFileInWritable filePath not exist.fileName:{fileName},filePath:{path}");
        return null;
    }

    private static string? ReadEncodeFile(string path)
    {
        try
        {
            return BytesToUTF8(DecodeWithAppConfigKey(File.ReadAllBytes(path)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Exception ReadEncodeFileInStreamingAssets.filePath:{path},Error:{error.Message}");
            return null;
        }
    }
}
