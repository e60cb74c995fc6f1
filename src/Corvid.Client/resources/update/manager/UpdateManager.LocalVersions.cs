using AssetBundleBuilder;
using Common;
using Helpers;

namespace UpdateSystem;

public sealed partial class UpdateManager
{
    private OrderedDictionary<string, FileAssetInfo> m_LocalVersion = [];
    private bool _hasLocalVersions;

    public static string AbsoluteLocalABInfoFile => GamePath.WritableAssetBundlePath + UpdateDefines.local_filename;

    /// <summary>A missing file is an empty table. A damaged one is logged and gives false, with the records before the damage.</summary>
    public static bool LoadLocalVersionFile(string path, out OrderedDictionary<string, FileAssetInfo> table)
    {
        table = [];
        if (!File.Exists(path))
            return true;

        using var reader = new DeSerialzer();
        reader.SetData(File.ReadAllBytes(path));
        try
        {
            for (int left = reader.ReadInt(); left > 0; left--)
                table.Add(reader.ReadString(), FileAssetInfo.Read(reader));
            return true;
        }
        catch (Exception error) when (error is ArgumentException || IsFileFault(error))
        {
            EngineLog.Exception(error);
            return false;
        }
        finally
        {
            SaveDebugCopy(path + ".LoadLocalVersionFile.json", table, indented: true);
        }
    }

    public static void SaveLocalVersionFile(string path, OrderedDictionary<string, FileAssetInfo> table)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(table.Count);
        foreach ((string name, FileAssetInfo record) in table)
        {
            writer.Write(name);
            FileAssetInfo.Write(record, writer);
        }
        FileHelper.SaveBytes(path, bytes.ToArray());
        SaveDebugCopy(path + ".SaveLocalVersionFile.json", table);
    }

    public void SaveLocalVersionFile() => SaveLocalVersionFile(AbsoluteLocalABInfoFile, m_LocalVersion);

    /// <summary>Forgets every download.</summary>
    public void CreateLocalVersionFile()
    {
        (m_LocalVersion, _hasLocalVersions) = ([], true);
        SaveLocalVersionFile();
    }

    /// <summary>Records a file as downloaded at the current list's revision.</summary>
    public void UpdateLocalFileVersion(string fileName)
    {
        if (GetServerFile(fileName, out AssetBundleInfo? entry))
            UpdateLocalFileVersion(entry);
        else
            EngineLog.Error($"UpdateLocalFileVersion {fileName} not found in m_ServerAssetBundleLookup");
    }

    /// <summary>
    /// Records the entry that was really fetched, which a newer list may have overtaken. When the table cannot be
    /// saved, the record is taken back, so that the file does not count as current until it is fetched again.
    /// </summary>
    public void UpdateLocalFileVersion(AssetBundleInfo fetched)
    {
        bool hadRecord = m_LocalVersion.TryGetValue(fetched.filePath, out FileAssetInfo previous);
        m_LocalVersion[fetched.filePath] = new FileAssetInfo(fetched.version, fetched.group);
        UpdateDefines.WriteUpdateLog(
            $"update local file version {fetched.filePath} = {fetched.version} loc = {eFileLocation.eWritablePath} group = {fetched.group}"
        );
        try
        {
            SaveLocalVersionFile();
        }
        catch
        {
            if (hadRecord)
                m_LocalVersion[fetched.filePath] = previous;
            else
                m_LocalVersion.Remove(fetched.filePath);
            throw;
        }
        AssetBundleCacheManager.Instance.OrNull()?.SetAssetbundleSearchPath(fetched.filePath);
    }

    public void RemoveLocalVersionFileRecord(string fileName)
    {
        UpdateDefines.WriteUpdateLog(
            GetServerFile(fileName, out AssetBundleInfo? entry)
                ? $"remove local file version {fileName} = {entry.version} loc = {eFileLocation.eStreamingAsset}"
                : $"remove local file version {fileName} missing"
        );
        m_LocalVersion.Remove(fileName);
        SaveLocalVersionFile();
    }

    /// <summary>Forgets the downloads of one group.</summary>
    public void RevertLocalVersionFile(int groupid)
    {
        // The install screen comes here before Initialize, and must not save an empty table over the other groups' records.
        if (!_hasLocalVersions)
            OpenLocalVersionFile();

        foreach (string name in m_LocalVersion.Keys.Where(name => m_LocalVersion[name].group == groupid).ToList())
            Forget(name);
        SaveLocalVersionFile();
    }

    private void OpenLocalVersionFile()
    {
        _hasLocalVersions = true;
        // An empty table that cannot be written yet is still the one to go on with.
        if (!LoadLocalVersionFile(AbsoluteLocalABInfoFile, out m_LocalVersion))
            TryRecord("a new table of downloads", this, static updates => updates.CreateLocalVersionFile());
    }

    private void Forget(string fileName)
    {
        m_LocalVersion.Remove(fileName);
        AssetBundleCacheManager.Instance.OrNull()?.ForgetSearchPath(fileName);
    }
}
