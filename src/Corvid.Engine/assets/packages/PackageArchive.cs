using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace CorvidEngine;

/// <summary>
/// The package format: a zip whose entry ".index" holds a format line, the package's name and the paths of its assets,
/// one to a line. It is held in memory, so the file may be replaced while it is open. Any thread may read it.
/// </summary>
public sealed class PackageArchive
{
    private const string IndexPath = ".index";
    private const string FormatLine = "corvid-package 1";
    private const int LargestEntry = 256 << 20;

    // Deflate cannot shrink anything by more than this.
    private const int HighestRatio = 1032;

    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly ZipArchive _zip;
    private readonly int _size;

    /// <summary>Throws an <see cref="InvalidDataException"/> or an <see cref="IOException"/> for what is not a package.</summary>
    public PackageArchive(byte[] bytes)
    {
        _size = bytes.Length;
        _zip = new ZipArchive(new MemoryStream(bytes, writable: false));
        string[] lines = Encoding.UTF8.GetString(Read(IndexPath) ?? []).Split('\n');
        if (
            lines is not [FormatLine, var name, .. var paths]
            || Array.Exists(paths, path => _zip.GetEntry(path) is null)
        )
            throw new InvalidDataException("The package's index is missing or wrong.");

        (Name, Paths) = (name, paths);
    }

    public string Name { get; }

    /// <summary>The files that are assets or scenes, the main one first.</summary>
    public IReadOnlyList<string> Paths { get; }

    /// <summary>Packs files in the given order. The same files always give the same bytes.</summary>
    public static byte[] Write(string name, IReadOnlyList<(string Path, byte[] Bytes)> files)
    {
        IEnumerable<string> paths = files
            .Select(file => file.Path)
            .Where(path => !path.EndsWith(AssetFile.SettingsEnding));
        byte[] index = Encoding.UTF8.GetBytes(string.Join('\n', [FormatLine, name, .. paths]));

        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create))
        {
            foreach ((string path, byte[] bytes) in files.Prepend((IndexPath, index)))
            {
                bool isPacked = Path.GetExtension(path) is ".png" or ".jpg" or ".jpeg" or ".ogg" or ".oga";
                ZipArchiveEntry entry = zip.CreateEntry(
                    path,
                    isPacked ? CompressionLevel.NoCompression : CompressionLevel.Optimal
                );
                entry.LastWriteTime = FixedTime;
                using Stream stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return output.ToArray();
    }

    /// <summary>Null for a file that it does not hold. A damaged one throws as the constructor does.</summary>
    public byte[]? Read(string path)
    {
        lock (_zip)
        {
            if (_zip.GetEntry(path) is not { } entry)
                return null;
            if (
                entry.Length is < 0 or > LargestEntry
                || entry.Length > Math.Min(entry.CompressedLength, _size) * HighestRatio
            )
                throw new InvalidDataException("The entry claims an impossible size.");

            byte[] bytes = GC.AllocateUninitializedArray<byte>((int)entry.Length);
            using Stream stream = entry.Open();
            stream.ReadExactly(bytes);
            return Crc32.HashToUInt32(bytes) == entry.Crc32
                ? bytes
                : throw new InvalidDataException("The entry is damaged.");
        }
    }
}
