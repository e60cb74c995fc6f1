using System.Collections;
using Common;

namespace UpdateSystem;

public sealed partial class UpdateManager
{
    public void ReInstall(int flag, Action? callback) => StartRoutine(PartialReInstall(flag, callback));

    /// <summary>Goes back to the installed base group. The downloads of other groups stay, and no file is deleted.</summary>
    public IEnumerator PartialReInstall(int flag, Action? callback)
    {
        UpdateDefines.WriteUpdateLog($"DOReInstall flag = {flag} version = {AppDataModel.GetAppResourceVersion()}");
        yield return ReadResourceInfoListInternal(copyToExternal: true);
        // A caller waits to be called back, whatever the records; without one, as in the install, a failed write
        // goes on to end what runs this.
        try
        {
            RevertLocalVersionFile(UpdateDefines.BASE_GROUP);
            AppDataModel.SetResourceVersion(AppDataModel.GetAppResourceVersion());
        }
        catch (Exception failure) when (callback is not null)
        {
            EngineLog.Warning(
                $"going back to the installed data cannot be stored: {FileWriteThread.WriteFault(failure)}"
            );
        }
        callback?.Invoke();
    }

    /// <summary>Goes back to the installed data and forgets every download. No file is deleted.</summary>
    public IEnumerator FullReInstall()
    {
        UpdateDefines.WriteUpdateLog($"FullReInstall version = {AppDataModel.GetAppResourceVersion()}");
        yield return ReadResourceInfoListInternal(copyToExternal: true);
        CreateLocalVersionFile();
        AppDataModel.SetResourceVersion(AppDataModel.GetAppResourceVersion());
    }

    public void DeleteGroup(int groupid, int deleteFilePreframe, Action callback) =>
        StartRoutine(DODeleteGroup(groupid, deleteFilePreframe, callback));

    public void DeleteAll(int deleteFilePreframe, Action callback) =>
        StartRoutine(DODeleteAll(deleteFilePreframe, callback));

    /// <summary>
    /// Deletes a group's downloads, and with them any that have left the server list. Before that list is read, the
    /// group that each download was recorded under decides, so that no record is dropped with its file left behind.
    /// </summary>
    public IEnumerator DeleteAssetByGroupID(int groupId, int delpercount)
    {
        if (!_hasLocalVersions)
            OpenLocalVersionFile();
        if (m_LocalVersion.Count == 0)
            yield break;

        bool hasServerList = m_ServerAssetBundleListExternal.Count > 0;
        List<string> names =
        [
            .. m_LocalVersion.Keys.Where(name =>
                hasServerList
                    ? !GetServerFile(name, out AssetBundleInfo? entry) || entry.group == groupId
                    : m_LocalVersion[name].group == groupId
            ),
        ];
        yield return DeleteFiles(names, delpercount, name =>
            UpdateDefines.WriteUpdateLog($"delete local file version {name} of group {groupId} ")
        );
    }

    /// <summary>
    /// Deletes every download. The table is saved, so that the files do not count as downloaded after a restart.
    /// </summary>
    public IEnumerator DeleteAllAsset(int delpercount)
    {
        // Before start-up has read the table, the downloads that it records are still there to delete.
        if (!_hasLocalVersions)
            OpenLocalVersionFile();
        if (m_LocalVersion.Count == 0)
            yield break;

        yield return DeleteFiles([.. m_LocalVersion.Keys], delpercount, null);
        UpdateDefines.WriteUpdateLog("delete all local file version");
    }

    private IEnumerator DODeleteGroup(int groupid, int perFrame, Action callback)
    {
        yield return DeleteAssetByGroupID(groupid, perFrame);
        TryRecord($"group={groupid} downloads", (this, groupid), static group =>
            group.Item1.RevertLocalVersionFile(group.groupid)
        );
        // With its files gone the group no longer counts as downloaded, and its next preparation looks at every
        // revision again; the base group falls back to what the installed package holds.
        StoreGroupVersion(groupid, groupid == UpdateDefines.BASE_GROUP ? AppDataModel.GetAppResourceVersion() : 0);
        callback();
    }

    private IEnumerator DODeleteAll(int perFrame, Action callback)
    {
        yield return DeleteAllAsset(perFrame);
        callback();
    }

    /// <summary>Deletes one more than <paramref name="perFrame"/> in each frame.</summary>
    private IEnumerator DeleteFiles(List<string> names, int perFrame, Action<string>? onDeleted)
    {
        int inThisFrame = 0;
        foreach (string name in names)
        {
            FileHelper.DelFile(GamePath.WritableAssetBundlePath + name);
            Forget(name);
            Guard.Each(onDeleted, name, static (call, x) => call(x));
            if (++inThisFrame <= perFrame)
                continue;

            inThisFrame = 0;
            yield return Wait.EndOfFrame;
        }

        TryRecord("the downloads left", this, static updates => updates.SaveLocalVersionFile());
    }
}
