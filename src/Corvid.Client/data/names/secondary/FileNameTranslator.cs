using System.Collections;
using System.Text;
using Common;

namespace FileSystem;

/// <summary>Maps logical file names to stored ones, by salted digests and a lookup file among the installed packages.</summary>
public static class FileNameTranslator
{
    public const string fileLookupName = Common.FileNameTranslator.fileLookupName;

    private static string m_EncoderKey = "";
    private static readonly Dictionary<string, string> s_FileLookup = [];

    /// <summary>Switches digest names on.</summary>
    public static bool isMakeMD5Hash = true;

    public static string encoderKey => m_EncoderKey;

    /// <summary>A routine that completes in its first step.</summary>
    public static IEnumerator Initialize()
    {
        string path = Path.Combine(GamePath.StreamingAssetsAssetBundlePath, MD5Hash(fileLookupName));
        byte[]? bytes = Common.FileHelper.ReadFileBytes(path);
        if (bytes is null)
            EngineLog.Error($"Load fileLookupName Exception {path} has error,error info is :file missing");
        else if (bytes.Length == 0)
            EngineLog.Error($"Load fileLookupName Exception {path} data is null.");
        else
            NameLookup.Read(FileHelper.DecodeWithAppConfigKey(bytes), ref m_EncoderKey, s_FileLookup);
        yield break;
    }

    /// <summary>A name that the lookup lacks passes through.</summary>
    public static string Translate(string input) => s_FileLookup.GetValueOrDefault(input, input);

    public static string MD5Hash(string file) =>
        Salted(file, AppDataModel.AppConfig_GetString("files.nameSalt", "qtvx8Rendal"));

    public static string MD5Mix(string file) =>
        GetEncryptionKey() is { Length: > 0 } identifier ? Salted(file, identifier) : file;

    public static string GenMD5(string file) => MD5Security(file + encoderKey);

    public static string MD5Security(string key) => Compress.CrcVerify.GenMD5(Encoding.UTF8.GetBytes(key));

    public static string GetEncryptionKey() => Application.Identifier;

    private static string Salted(string file, string? salt) =>
        isMakeMD5Hash && !string.IsNullOrEmpty(file) ? MD5Security(file + salt) : file;
}
