namespace FileSystem;

/// <summary>How one build names its files, transforms their contents and opens its installed packages.</summary>
public interface IFileProcessor
{
    byte[] decryptKey { get; set; }

    string GetMD5FromFileName(string input);

    string ProcessFileName(string input);

    string ProcessFileContent(string input);

    byte[] ProcessFileContent(byte[] input);

    ResourcePackage? LoadAssetBundleFromStreamingAssetsPath(string abName);
}
