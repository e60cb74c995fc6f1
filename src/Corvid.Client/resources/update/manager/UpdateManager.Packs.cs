using ConfigData;

namespace UpdateSystem;

// A pack is a set of groups, as the scripts' download screens show them. Sizes are in megabytes.
public sealed partial class UpdateManager
{
    private readonly Dictionary<int, float> m_groupListSize = [];
    private readonly Dictionary<int, PackInfo> m_packInfo = [];

    /// <summary>Takes group ids and their sizes in bytes, in turn. The first size given for a group stays.</summary>
    public void InitGroupList(int[]? groupList)
    {
        if (groupList is null or [])
            EngineLog.Error("group list == null");
        for (int index = 0; index < groupList?.Length; index += 2)
            m_groupListSize.TryAdd(groupList[index], groupList[index + 1] / BytesPerMegabyte);
    }

    /// <summary>
    /// Builds the packs from their table, one row a file, with the group sizes given so far. A failure is only logged,
    /// and keeps the packs that were built before. The packs are built afresh each time, so that a second call does
    /// not count the files twice.
    /// </summary>
    public void InitPackInfo() =>
        Guard.Run(() =>
        {
            UpdateDefines.WriteUpdateLog("init InitPackInfo");
            Dictionary<int, PackInfo> built = [];
            foreach (resourcegroupconfig row in resourcegroupconfig.CreateRawDataIntDictionary().GetData().Values)
            {
                if (!built.TryGetValue(row.packId, out PackInfo? pack))
                    built[row.packId] = pack = new PackInfo();
                if (pack.groupInfo.TryGetValue(row.groupId, out PackInfo.GroupInfo? group))
                {
                    group.fileCount++;
                }
                else
                {
                    float size = GetGroupSize(row.groupId);
                    pack.groupInfo[row.groupId] = new PackInfo.GroupInfo { size = size, fileCount = 1 };
                    pack.size += size;
                }
                pack.fileCount++;
            }
            m_packInfo.Clear();
            foreach ((int packId, PackInfo pack) in built)
                m_packInfo[packId] = pack;
            if (UpdateDefines.UpdateLog)
                UpdateDefines.WriteUpdateLog("init InitPackInfo" + GetPackSize(1));
        });

    public float GetGroupSize(int groupid) => m_groupListSize.GetValueOrDefault(groupid);

    /// <summary>0 for a group of which any revision is installed, else its size.</summary>
    public float CheckDownloadInGroup(int groupId) =>
        AppDataModel.GetGroupVersion(groupId) != 0 ? 0f : GetGroupSize(groupId);

    /// <summary>-1 for an unknown pack.</summary>
    public float GetPackSize(int packId) => m_packInfo.GetValueOrDefault(packId)?.size ?? -1f;

    /// <summary>The pack's size less what the scripts have recorded as fetched; 0 below one megabyte.</summary>
    public float CheckDownloadInPack(int packId) =>
        GetPackSize(packId) - AppDataModel.GetVersionJsonByKey("recodeDownloadSize", 0) is >= 1f and float left
            ? left
            : 0f;

    /// <summary>The files that the scripts have recorded as fetched, and the pack's files; null for an unknown pack.</summary>
    public int[]? GetPackFileCount(int packId) =>
        m_packInfo.TryGetValue(packId, out PackInfo? pack)
            ? [AppDataModel.GetVersionJsonByKey("downloadfileCount", 0), pack.fileCount]
            : null;

    public int[] GetNeedDownloadGroupInPack(int packId) =>
        [.. m_packInfo[packId].groupInfo.Keys.Where(group => CheckDownloadInGroup(group) > 0f)];

    public bool CheckDownloadedAll() => m_packInfo.Keys.All(packId => CheckDownloadInPack(packId) == 0f);

    /// <summary>0 for a file that the current list lacks.</summary>
    public float GetFileSize(string fileName) =>
        GetServerFile(fileName, out AssetBundleInfo? entry) ? entry.fileSize / BytesPerMegabyte : 0f;
}
