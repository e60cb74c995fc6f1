using System.Text;
using Common;

namespace FileSystem;

/// <summary>Translates names and removes the XOR transform from contents. Packages are loaded as they are.</summary>
public sealed class ObscureFileProcessor(byte[] key) : IFileProcessor
{
    public byte[] decryptKey { get; set; } = key;

    public string GetMD5FromFileName(string input) => FileNameTranslator.MD5Hash(input);

    public string ProcessFileName(string input) => FileNameTranslator.Translate(input);

    public string ProcessFileContent(string input) =>
        Encoding.UTF8.GetString(ProcessFileContent(Encoding.UTF8.GetBytes(input)));

    public byte[] ProcessFileContent(byte[] input) => FileHelper.XORDecode(input, decryptKey);

    public ResourcePackage? LoadAssetBundleFromStreamingAssetsPath(string abName) =>
        ResourcePackage.LoadFromBytes(File.ReadAllBytes(Path.Combine(GamePath.StreamingAssetsAssetBundlePath, abName)));
}
