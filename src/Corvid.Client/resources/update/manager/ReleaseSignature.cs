using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace UpdateSystem;

/// <summary>
/// The studio's signed word on a release, which the content server serves beside the update list: the list's SHA-256,
/// the revision and every package's SHA-256, signed by ECDSA on P-256 with SHA-256. The update manager takes no list and
/// keeps no package that it does not vouch for, once the installed settings name the studio's public key.
/// </summary>
public sealed class ReleaseSignature
{
    /// <summary>The file beside the update list, on the content server and in the package folder.</summary>
    public const string FileName = "assetbundleServerInfo.signature";

    /// <summary>
    /// The installed setting that holds the studio's public keys, each the base64 of its SubjectPublicKeyInfo, apart by
    /// commas. The writable copy of the settings can neither change nor remove it.
    /// </summary>
    public const string PublicKeySetting = "update.publicKey";

    /// <summary>How the error of a refused list begins; the reason follows.</summary>
    public const string RefusedListError = "the update list is not signed by the studio";

    /// <summary>How the error of a refused package begins, after its path; the reason follows.</summary>
    public const string RefusedPackageError = "the package is not as the studio signed it";

    /// <summary>The longest signature file that is taken: a line for each package.</summary>
    public const long LongestBytes = 32L << 20;

    private const string SignatureLine = "signature ";

    private static string[] s_keyTexts = [];

    private readonly Dictionary<string, (int Version, string Hash)> _packages;

    private ReleaseSignature(int revision, Dictionary<string, (int Version, string Hash)> packages) =>
        (Revision, _packages) = (revision, packages);

    /// <summary>Whether the installed settings name a key, so that nothing unsigned is taken.</summary>
    public static bool IsRequired => s_keyTexts.Length > 0;

    /// <summary>The revision that the studio signed.</summary>
    public int Revision { get; }

    /// <summary>Takes the keys from the installed settings' value, at start-up; null or empty takes content unsigned.</summary>
    internal static void Trust(string? keys) =>
        s_keyTexts = (keys ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>The text that the studio signs, before the signature's own line.</summary>
    public static string Compose(
        byte[] list,
        int revision,
        IEnumerable<(string Path, int Version, byte[] Bytes)> packages
    )
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"revision {revision}\n");
        text.Append(CultureInfo.InvariantCulture, $"list {Hex(SHA256.HashData(list))}\n");
        foreach ((string path, int version, byte[] bytes) in packages)
        {
            if (path.Contains('\n'))
                throw new ArgumentException($"The package name '{path}' holds a line break.");
            text.Append(CultureInfo.InvariantCulture, $"package {version} {Hex(SHA256.HashData(bytes))} {path}\n");
        }
        return text.ToString();
    }

    /// <summary>The whole file: the signed text, and a last line with the base64 of the signature.</summary>
    public static byte[] Seal(string signed, byte[] signature) =>
        Encoding.UTF8.GetBytes($"{signed}{SignatureLine}{Convert.ToBase64String(signature)}\n");

    /// <summary>Checks a list against the signature file fetched beside it, by the keys of the installed settings.</summary>
    /// <exception cref="InvalidDataException">Why the list is not the studio's.</exception>
    public static ReleaseSignature Check(byte[]? file, byte[] list) => Check(file, list, s_keyTexts);

    /// <inheritdoc cref="Check(byte[], byte[])"/>
    public static ReleaseSignature Check(byte[]? file, byte[] list, IReadOnlyList<string> keys)
    {
        if (file is null || file.Length == 0)
            throw new InvalidDataException("it came without a signature");

        int end = LastLineStart(file);
        string last = Encoding.UTF8.GetString(file, end, file.Length - end).TrimEnd('\n');
        if (!last.StartsWith(SignatureLine, StringComparison.Ordinal))
            throw new InvalidDataException("its signature file has no signature");
        byte[] signature;
        try
        {
            signature = Convert.FromBase64String(last[SignatureLine.Length..]);
        }
        catch (FormatException)
        {
            throw new InvalidDataException("its signature cannot be read");
        }

        byte[] signed = file[..end];
        if (!keys.Any(key => Verifies(key, signed, signature)))
            throw new InvalidDataException("its signature was not made by the studio's key");
        return Read(Encoding.UTF8.GetString(signed), list);
    }

    /// <summary>Why a downloaded package cannot be kept, or null when it is as the studio signed it.</summary>
    public string? FaultOf(AssetBundleInfo entry, string path)
    {
        if (NeverSigned(entry) is { } unsigned)
            return unsigned;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            return FaultOf(entry, file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "[r]" + error.Message;
        }
    }

    /// <inheritdoc cref="FaultOf(AssetBundleInfo, string)"/>
    /// <param name="content">The package's bytes, read to their end.</param>
    public string? FaultOf(AssetBundleInfo entry, Stream content) =>
        NeverSigned(entry)
        ?? (
            Hex(SHA256.HashData(content)) == _packages[entry.filePath].Hash
                ? null
                : $"{RefusedPackageError}: its SHA-256 differs from the signed one"
        );

    private string? NeverSigned(AssetBundleInfo entry) =>
        _packages.TryGetValue(entry.filePath, out var signed) && signed.Version == entry.version
            ? null
            : $"{RefusedPackageError}: revision {entry.version} of it was never signed";

    private static bool Verifies(string key, byte[] signed, byte[] signature)
    {
        try
        {
            using var studio = ECDsa.Create();
            studio.ImportSubjectPublicKeyInfo(Convert.FromBase64String(key), out _);
            return studio.VerifyData(
                signed,
                signature,
                HashAlgorithmName.SHA256,
                DSASignatureFormat.IeeeP1363FixedFieldConcatenation
            );
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            EngineLog.Error(
                $"The installed setting {PublicKeySetting} holds a key that cannot be read: {error.Message}"
            );
            return false;
        }
    }

    private static ReleaseSignature Read(string signed, byte[] list)
    {
        int revision = -1;
        string? listHash = null;
        var packages = new Dictionary<string, (int, string)>(StringComparer.Ordinal);
        foreach (string line in signed.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = line.Split(' ', 4);
            switch (parts)
            {
                case ["revision", var number] when int.TryParse(number, CultureInfo.InvariantCulture, out int value):
                    revision = value;
                    break;
                case ["list", var hash]:
                    listHash = hash;
                    break;
                case ["package", var version, var hash, var path]
                    when int.TryParse(version, CultureInfo.InvariantCulture, out int value):
                    packages[path] = (value, hash);
                    break;
                default:
                    throw new InvalidDataException($"its signature file has a line that cannot be read: {line}");
            }
        }
        if (revision < 0 || listHash is null)
            throw new InvalidDataException("its signature file names no revision or no list");
        if (listHash != Hex(SHA256.HashData(list)))
            throw new InvalidDataException("its SHA-256 differs from the signed one");
        return new ReleaseSignature(revision, packages);
    }

    private static int LastLineStart(byte[] file)
    {
        int end = file.Length - 1;
        while (end >= 0 && file[end] == (byte)'\n')
            end--;
        int start = Array.LastIndexOf(file, (byte)'\n', Math.Max(end, 0));
        return start + 1;
    }

    private static string Hex(byte[] hash) => Convert.ToHexStringLower(hash);
}
