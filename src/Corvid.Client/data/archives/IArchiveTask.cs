namespace CompressHelper;

/// <summary>A file to check and perhaps unpack. The worker thread asks these.</summary>
public interface IArchiveTask
{
    /// <summary>May be null when the archive is in memory.</summary>
    string? getZipFileName();

    string getDestFoldName();

    /// <summary>The expected MD5 digest in lower-case hexadecimal; null for no check.</summary>
    string? getFileCRC();

    /// <summary>Whether to unpack after the check.</summary>
    bool IsZip();

    /// <summary>The archive in memory; null to read the file.</summary>
    MemoryStream? getMemoryStream();

    /// <summary>Why the archive may not be unpacked where it goes, or null when it may; asked after the check.</summary>
    string? Refusal() => null;
}
