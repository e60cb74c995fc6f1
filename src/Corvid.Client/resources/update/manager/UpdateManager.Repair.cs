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

    /// <summary>
    /// Why a file on disk differs from its list entry (its size or its CRC-32), or null when it matches. It is read a
    /// piece at a time, so that a package of any size costs the check no more memory than a small one; a file that
    /// cannot be read counts as missing.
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

    /// <summary>
    /// Copies a file of the installed data to <paramref name="path"/> a piece at a time, checked against its list entry,
    /// where it has one, as it comes; it is renamed into place only when it was read whole and holds, and the old file
    /// stays otherwise. <paramref name="done"/> gets why it could not be read, or why it differs from its entry. A write
    /// that fails is raised, as for any file of the writable folder.
    /// </summary>
    public static IEnumerator CopyInstalled(
        string url,
        string path,
        AssetBundleInfo? entry,
        Action<string?, string?> done
    )
    {
        FileHelper.CheckFileSavePath(path);
        string draftPath = path + ".copy";
        var crc = new Crc32();
        UrlRequest read;
        using (var draft = new FileStream(draftPath, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
        {
            read = UrlRequest.ReadThrough(url, piece =>
            {
                draft.Write(piece);
                crc.Append(piece);
            });
            yield return read;
        }

        if (read.SaveFault is { } unwritten)
        {
            File.Delete(draftPath);
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(unwritten);
        }
        string? fault =
            read.Error is not null || entry is null ? null
            : read.ReceivedBytes != entry.fileSize ? SizeFault(read.ReceivedBytes, entry)
            : entry.crc != 0 ? CrcFault(crc.GetCurrentHashAsUInt32(), entry)
            : null;
        if (read.Error is null && fault is null)
            File.Move(draftPath, path, overwrite: true);
        else
            File.Delete(draftPath);
        done(read.Error, fault);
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

    /// <summary>The installed list's entry of a file, named from the package folder; null when it is not listed.</summary>
    public AssetBundleInfo? InstalledEntry(string fileName) =>
        m_ServerAssetBundleLookupInternal.GetValueOrDefault(fileName);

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
        // The check goes on without the record: what it forgot stays forgotten here, and is found again next time.
        if (isForgotten)
            TryRecord("the damaged downloads forgotten", this, static updates => updates.SaveLocalVersionFile());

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
            string? installedFault = null;
            yield return CopyInstalled(GamePath.StreamingAssetsAssetBundleURL + name, path, entry, (error, fault) =>
                installedFault = error ?? fault
            );
            if (installedFault is not null)
            {
                EngineLog.Error($"the installed {name} is damaged too ({installedFault})");
                GameLogger.ShowFatalBox(string.Format(DamagedInstallText, name));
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
