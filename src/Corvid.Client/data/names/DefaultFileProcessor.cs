using Common;

namespace FileSystem;

/// <summary>Leaves names and contents alone.</summary>
public struct DefaultFileProcessor() : IFileProcessor
{
    public byte[] decryptKey = [];

    byte[] IFileProcessor.decryptKey
    {
        readonly get => decryptKey;
        set => decryptKey = value;
    }

    public readonly string GetMD5FromFileName(string input) => input;

    public readonly string ProcessFileName(string input) => input;

    public readonly string ProcessFileContent(string input) => input;

    public readonly byte[] ProcessFileContent(byte[] input) => input;

    public readonly ResourcePackage? LoadAssetBundleFromStreamingAssetsPath(string abName) =>
        ResourcePackage.LoadFromFile(Path.Combine(GamePath.StreamingAssetsAssetBundlePath, abName));
}
