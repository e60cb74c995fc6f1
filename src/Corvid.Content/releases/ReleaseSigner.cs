using System.Security.Cryptography;
using UpdateSystem;

namespace Corvid.Content;

/// <summary>
/// The studio's private key, which signs what a build publishes: the update list, its revision and every package's
/// SHA-256. The builder only signs with a key that it is given, by file, and never one that lies among the sources or
/// the output, which are shipped and served.
/// </summary>
public sealed class ReleaseSigner : IDisposable
{
    /// <summary>The environment variable that names the key's file, where the command line names none.</summary>
    public const string KeyVariable = "CORVID_SIGNING_KEY";

    private readonly ECDsa _key;

    private ReleaseSigner(ECDsa key) => _key = key;

    /// <summary>The base64 of the public key's SubjectPublicKeyInfo, as the installed settings hold it.</summary>
    public string PublicKey => Convert.ToBase64String(_key.ExportSubjectPublicKeyInfo());

    /// <summary>Reads a PEM file of an ECDSA P-256 private key.</summary>
    /// <exception cref="InvalidDataException">The file is not such a key, or lies where it would be published.</exception>
    public static ReleaseSigner Load(string path, params string[] publishedFolders)
    {
        string full = Path.GetFullPath(path);
        foreach (string folder in publishedFolders)
        {
            if (!Path.GetRelativePath(Path.GetFullPath(folder), full).StartsWith("..", StringComparison.Ordinal))
                throw new InvalidDataException(
                    $"{full}: The signing key lies within {folder}, which is shipped or served; keep it elsewhere."
                );
        }

        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(File.ReadAllText(full));
            if (key.KeySize != 256)
                throw new InvalidDataException($"{full}: The signing key is not on the curve P-256.");
            return new ReleaseSigner(key);
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException or IOException)
        {
            key.Dispose();
            throw new InvalidDataException($"{full}: The signing key cannot be read: {error.Message}", error);
        }
    }

    /// <summary>
    /// Makes a new key pair, and writes the private key as PEM to a file that only its owner may read or write. An
    /// existing file is never replaced.
    /// </summary>
    public static string MakeKey(string path)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else if (!Directory.Exists(folder))
            Directory.CreateDirectory(
                folder,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var writer = new StreamWriter(path, options))
            writer.Write(key.ExportPkcs8PrivateKeyPem());
        return Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());
    }

    /// <summary>The signature file of a list and the packages that it names.</summary>
    public byte[] Sign(byte[] list, int revision, IEnumerable<(string Path, int Version, byte[] Bytes)> packages)
    {
        string signed = ReleaseSignature.Compose(list, revision, packages);
        byte[] signature = _key.SignData(
            System.Text.Encoding.UTF8.GetBytes(signed),
            HashAlgorithmName.SHA256,
            DSASignatureFormat.IeeeP1363FixedFieldConcatenation
        );
        return ReleaseSignature.Seal(signed, signature);
    }

    public void Dispose() => _key.Dispose();
}
