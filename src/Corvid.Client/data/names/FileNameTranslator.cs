using System.Text;

namespace Common;

/// <summary>Maps logical file names to stored ones, by a lookup file among the built-in assets.</summary>
public static class FileNameTranslator
{
    public const string fileLookupName = "lookupName.bytes";

    private static readonly NameLookup s_FileLookup = new();

    public static string encoderKey => s_FileLookup.EncoderKey;

    public static void Initialize()
    {
        if (InstalledData.Load<TextAsset>(Path.GetFileNameWithoutExtension(fileLookupName)) is not { } asset)
            throw new FileNotFoundException($"There is no built-in {fileLookupName}.");
        s_FileLookup.Read(asset.Bytes);
    }

    /// <summary>A name that the lookup lacks passes through.</summary>
    public static string Translate(string input) => s_FileLookup.Translate(input);

    public static string GenMD5(string file) => GenMD5(encoderKey, file);

    public static string GenMD5(string key, string file) =>
        FileSystem.Compress.CrcVerify.GenMD5(Encoding.ASCII.GetBytes(key + file));
}
