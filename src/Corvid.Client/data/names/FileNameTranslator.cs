using System.Text;

namespace Common;

/// <summary>Maps logical file names to stored ones, by a lookup file among the built-in assets.</summary>
public static class FileNameTranslator
{
    public const string fileLookupName = "lookupName.bytes";

    private static string m_EncoderKey = "";
    private static readonly Dictionary<string, string> s_FileLookup = [];

    public static string encoderKey => m_EncoderKey;

    public static void Initialize()
    {
        if (InstalledData.Load<TextAsset>(Path.GetFileNameWithoutExtension(fileLookupName)) is not { } asset)
            throw new FileNotFoundException($"There is no built-in {fileLookupName}.");
        NameLookup.Read(asset.Bytes, ref m_EncoderKey, s_FileLookup);
    }

    /// <summary>A name that the lookup lacks passes through.</summary>
    public static string Translate(string input) => s_FileLookup.GetValueOrDefault(input, input);

    public static string GenMD5(string file) => GenMD5(encoderKey, file);

    public static string GenMD5(string key, string file) =>
        FileSystem.Compress.CrcVerify.GenMD5(Encoding.ASCII.GetBytes(key + file));
}
