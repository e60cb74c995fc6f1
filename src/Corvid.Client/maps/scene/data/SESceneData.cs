/*
 * Holds one map's editor data and moves it to and from a binary record. LoadFromBytes and
 * LoadFromFile both fill a fresh object through Read, while SaveToFile first raises maxTriggerID
 * and then passes Write to the file helper. The record has no field names, so Read and Write must
 * go through the same values in the same order, down to the reserved ones at the end. Way points
 * and trigger rectangles are stored as key and value pairs, and the three object lists as plain
 * rows.
 */
using AStarPathFinder;
using ConfigData;
using SceneMap;

namespace SceneEditor;

/// <summary>What a map holds besides its art: way points, trigger rectangles and the objects that are placed at run time.</summary>
public sealed class SESceneData
{
    public const int FileVersion = 0;

    public int sceneID;
    public string sceneName = "";
    public float gridUnit = GridMap.GRIDUNIT;

    /// <summary>One above the highest rectangle id at the last save.</summary>
    public int maxTriggerID;
    /// <summary>
    /// The key is stored apart from the id inside the record, and nothing here compares the two, so
    /// code that adds or renumbers a point has to set both.
    /// </summary>
    public Dictionary<int, SEWayPointData> wayPoints = [];
    public Dictionary<int, SETriggerRectData> triggetRects = [];
    public List<SceneObjConfig> SceneEffectList = [];
    public List<SceneObjConfig> SceneChunkList = [];
    public List<SceneObjConfig> SceneAudioList = [];
    public string clientTriggerAssetbundleName = "";
    public string selectiveObstacleAssetbundleName = "";

    public static SESceneData LoadFromBytes(TextAsset asset)
    {
        var data = new SESceneData();
        data.Read(RawFile.Over(asset.Bytes));
        return data;
    }

    public static SESceneData LoadFromFile(string fullPath)
    {
        var data = new SESceneData();
        RawFile.Load(fullPath, data.Read);
        return data;
    }

    /// <exception cref="InvalidDataException">The record is cut short.</exception>
    public void Read(RawFile file)
    {
        // On a refused version the method returns early, and the fields keep the values they had
        // before the call.
        if (!file.ReadVersion(FileVersion))
            return;

        (sceneID, sceneName, gridUnit, maxTriggerID) = (
            file.ReadInt(),
            file.ReadString(),
            file.ReadFloat(),
            file.ReadInt()
        );
        wayPoints = ReadKeyed(file, SEWayPointData.Read, SEWayPointData.LeastSize);
        triggetRects = ReadKeyed(file, SETriggerRectData.Read, SETriggerRectData.LeastSize);
        SceneEffectList = file.ReadRecords(SceneObjConfig.Read, SceneObjConfig.LeastSize);
        SceneChunkList = file.ReadRecords(SceneObjConfig.Read, SceneObjConfig.LeastSize);
        SceneAudioList = file.ReadRecords(SceneObjConfig.Read, SceneObjConfig.LeastSize);
        (clientTriggerAssetbundleName, selectiveObstacleAssetbundleName) = (file.ReadString(), file.ReadString());
        // Two calls put the reserved text ahead of the four numbers, and Write makes the same two
        // in the same order.
        file.SkipReserved(texts: 1);
        file.SkipReserved(numbers: 4);
        file.ReportLeftover();
    }

    public void Write(RawFile file)
    {
        file.WriteInt(FileVersion);
        file.WriteInt(sceneID);
        file.WriteString(sceneName);
        file.WriteFloat(gridUnit);
        file.WriteInt(maxTriggerID);
        WriteKeyed(file, wayPoints, point => point.Write(file));
        WriteKeyed(file, triggetRects, rect => rect.Write(file));
        file.WriteRecords(SceneEffectList, entry => entry.Write(file));
        file.WriteRecords(SceneChunkList, entry => entry.Write(file));
        file.WriteRecords(SceneAudioList, entry => entry.Write(file));
        file.WriteString(clientTriggerAssetbundleName);
        file.WriteString(selectiveObstacleAssetbundleName);
        file.WriteReserved(texts: 1);
        file.WriteReserved(numbers: 4);
    }

    public void SaveToFile(string fullPath)
    {
        // Append lets Max work without rectangles: a stored 0 then gives 1. With ids 3 and 7 and a
        // stored 0 the result is 8. This must run before the save, because Write only copies the
        // field.
        maxTriggerID = triggetRects.Values.Select(rect => rect.id).Append(maxTriggerID).Max() + 1;
        RawFile.Save(fullPath, Write);
        EngineLog.Info($"SESceneData Saved to {fullPath}");
    }

    /// <summary>
    /// The key is read before its record, as WriteKeyed writes them. The least size of a row counts
    /// the key too, so a way point takes at least 4 + 12 = 16 bytes. ToDictionary throws when a key
    /// occurs twice.
    /// </summary>
    private static Dictionary<int, T> ReadKeyed<T>(RawFile file, Func<RawFile, T> read, int leastSize) =>
        file.ReadRecords(_ => (file.ReadInt(), read(file)), sizeof(int) + leastSize).ToDictionary();

    private static void WriteKeyed<T>(RawFile file, Dictionary<int, T> records, Action<T> write) =>
        file.WriteRecords(records, pair =>
        {
            file.WriteInt(pair.Key);
            write(pair.Value);
        });
}
