using System.Collections;
using System.IO.Hashing;
using Common;
using CorvidCommon;

namespace UpdateSystem;

public sealed partial class UpdateManager
{
    /// <summary>What the player is told when a file of the installed data is damaged.</summary>
    public const string DamagedInstallText = "安装包中的文件 {0} 已损坏，无法修复。请卸载后重新安装游戏";

    // Packages of the installed data that differ from the installed list: they count as missing, so that they are
    // fetched from the content server into the writable folder.
    private readonly HashSet<string> m_DamagedInstalled = [];

    // Those of them that the current list lacks, once the player has been told.
    private readonly HashSet<string> m_UnrepairableTold = [];

    private const int ChecksAtOnce = 16;

    /// <summary>Why a copy differs from its list entry (its size or its CRC-32), or null when it matches.</summary>
    public static string? FindFault(byte[]? bytes, AssetBundleInfo entry)
    {
        if (bytes is null)
            return "missing";
        if (bytes.LongLength != entry.fileSize)
            return SizeFault(bytes.LongLength, entry);
        return entry.crc != 0 ? CrcFault(Crc32.HashToUInt32(bytes), entry) : null;
    }

    /// <summary>
    /// <see cref="FindFault(byte[], AssetBundleInfo)"/> of a file on disk, read a piece at a time, so that a package of
    /// any size costs the check no more memory than a small one. A file that cannot be read counts as missing.
    /// </summary>
    public static string? FindFault(string path, AssetBundleInfo entry)
    {
        try
        {
            if (!File.Exists(path))
                return "missing";
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
            if (file.Length != entry.fileSize)
                return SizeFault(file.Length, entry);
            if (entry.crc == 0)
                return null;

            var crc = new Crc32();
            crc.Append(file);
            return CrcFault(crc.GetCurrentHashAsUInt32(), entry);
        }
        catch (Exception error) when (IsFileFault(error))
        {
            return "missing";
        }
    }

    private static string SizeFault(long size, AssetBundleInfo entry) => $"size {size} != {entry.fileSize}";

    private static string? CrcFault(uint actual, AssetBundleInfo entry) =>
        actual != entry.crc ? $"crc {actual} != {entry.crc}" : null;

    /// <summary>Reads the installed list unless it has been read.</summary>
    public IEnumerator EnsureInstalledList()
    {
        if (m_ServerAssetBundleListInternal.Count == 0)
            yield return ReadResourceInfoListInternal(copyToExternal: false);
    }

    /// <summary>Why a file of the installed data, named from the package folder, differs from the installed list; null when it does not, or is not listed.</summary>
    public string? CheckInstalledCopy(string fileName, byte[] bytes) =>
        m_ServerAssetBundleLookupInternal.GetValueOrDefault(fileName) is { } entry ? FindFault(bytes, entry) : null;

    /// <summary>The files that the install copies into the package folder, named from that folder.</summary>
    public static IEnumerable<string> InstalledCopies()
    {
        foreach (string file in (AppDataModel.AppConfig_GetString("install_bundles", "") ?? "").Split(','))
        {
            string path = GamePath.WritablePath + file;
            if (file.Length > 0 && path.StartsWith(GamePath.WritableAssetBundlePath, StringComparison.Ordinal))
                yield return path[GamePath.WritableAssetBundlePath.Length..];
        }
    }

    /// <summary>
    /// A download that no longer matches the list it was recorded from stops counting as current, and is fetched again
    /// like any other update; a damaged or missing copy of the install is copied again from the installed data.
    /// </summary>
    private IEnumerator RepairLocalFiles()
    {
        bool isForgotten = false;
        foreach ((string name, FileAssetInfo record) in m_LocalVersion.ToList())
        {
            // A record that the list has overtaken is fetched anyway, and cannot be checked.
            if (
                m_ServerAssetBundleLookupExternal.GetValueOrDefault(name) is not { } entry
                || entry.version != record.version
            )
                continue;

            string path = GamePath.WritableAssetBundlePath + name;
            if (FindFault(path, entry) is not { } fault)
                continue;

            EngineLog.Warning($"{path} is damaged ({fault}): it no longer counts as downloaded");
            FileHelper.DelFile(path);
            Forget(name);
            isForgotten = true;
        }
        if (isForgotten)
            SaveLocalVersionFile();

        foreach (string name in InstalledCopies())
        {
            if (
                m_LocalVersion.ContainsKey(name)
                || m_ServerAssetBundleLookupInternal.GetValueOrDefault(name) is not { } entry
            )
                continue;

            string path = GamePath.WritableAssetBundlePath + name;
            if (FindFault(path, entry) is not { } fault)
                continue;

            EngineLog.Warning($"{path} is damaged ({fault}): it is copied again from the installed data");
            UrlRequest read = UrlRequest.Read(GamePath.StreamingAssetsAssetBundleURL + name);
            yield return read;
            if ((read.Error is null ? FindFault(read.Bytes, entry) : read.Error) is { } installedFault)
            {
                EngineLog.Error($"the installed {name} is damaged too ({installedFault})");
                GameLogger.ShowFatalBox(string.Format(DamagedInstallText, name));
            }
            else
            {
                FileHelper.SaveBytes(path, read.Bytes);
            }
        }

        yield return CheckInstalledPackages();
    }

    // The packages that are read in place from the installed data are checked too, each start, since nothing else
    // would find one that has been damaged since the install. Several are read at once, so that the check costs the
    // start a few frames rather than one for each package.
    private IEnumerator CheckInstalledPackages()
    {
        m_DamagedInstalled.Clear();
        m_UnrepairableTold.Clear();
        var copies = new HashSet<string>(InstalledCopies());
        var reading = new Queue<(AssetBundleInfo Entry, UrlRequest Read, Crc32 Crc)>();
        foreach (AssetBundleInfo entry in m_ServerAssetBundleListInternal)
        {
            string name = entry.filePath;
            if (entry.group != UpdateDefines.BASE_GROUP || m_LocalVersion.ContainsKey(name) || copies.Contains(name))
                continue;

            // Each is checked as it is read, so that a large package is never held whole.
            var crc = new Crc32();
            reading.Enqueue(
                (entry, UrlRequest.ReadThrough(GamePath.StreamingAssetsAssetBundleURL + name, crc.Append), crc)
            );
            if (reading.Count >= ChecksAtOnce)
                yield return CheckInstalledPackage(reading.Dequeue());
        }
        while (reading.TryDequeue(out var oldest))
            yield return CheckInstalledPackage(oldest);
    }

    private IEnumerator CheckInstalledPackage((AssetBundleInfo Entry, UrlRequest Read, Crc32 Crc) check)
    {
        // A request that is done already costs no frame.
        if (!check.Read.IsDone)
            yield return check.Read;
        string? fault = check.Read.Error
            ?? (
                check.Read.ReceivedBytes != check.Entry.fileSize ? SizeFault(check.Read.ReceivedBytes, check.Entry)
                : check.Entry.crc != 0 ? CrcFault(check.Crc.GetCurrentHashAsUInt32(), check.Entry)
                : null
            );
        if (fault is null)
            yield break;

        string name = check.Entry.filePath;
        EngineLog.Warning($"the installed {name} is damaged ({fault}): it is fetched again from the content server");
        m_DamagedInstalled.Add(name);
        Forget(name);
    }

    /// <summary>
    /// Adds the damaged installed packages of a group that a scan of the list has not reached, as part of the scan; one
    /// that the current list lacks cannot be repaired, and the player is told.
    /// </summary>
    private void AddDamagedInstalled(int groupid, List<AssetBundleInfo> files)
    {
        if (groupid != UpdateDefines.BASE_GROUP)
            return;

        foreach (string name in m_DamagedInstalled)
        {
            if (m_ServerAssetBundleLookupExternal.GetValueOrDefault(name) is not { } entry)
            {
                if (!m_UnrepairableTold.Add(name))
                    continue;
                EngineLog.Error($"the installed {name} is damaged, and the content server's list does not have it");
                GameLogger.ShowFatalBox(string.Format(DamagedInstallText, name));
            }
            else if (!m_LocalVersion.ContainsKey(name) && !files.Contains(entry))
            {
                mIsNeedReboot |= m_rebootAssetBundleList.Contains(name);
                files.Add(entry);
            }
        }
    }
}
