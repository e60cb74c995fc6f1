using ConfigData;
using SceneMap;

namespace SceneEditor;

/// <summary>The region number of every cell of a map, as the tools save it.</summary>
public sealed class SEAreaRegionData
{
    public int sceneID;
    public string sceneName = "";
    public int sceneWidth;
    public int sceneHeight;

    /// <summary>Row by row: cell (x, z) is at x + z * <see cref="sceneWidth"/>.</summary>
    public int[] regionIdxs = [];

    /// <summary>The version of the last record read. It is not checked, only written back.</summary>
    public static int FileVersion;

    public static SEAreaRegionData LoadFromBytes(TextAsset asset)
    {
        var data = new SEAreaRegionData();
        data.Read(RawFile.Over(asset.Bytes));
        return data;
    }

    public static SEAreaRegionData LoadFromFile(string fullPath)
    {
        var data = new SEAreaRegionData();
        RawFile.Load(fullPath, data.Read);
        return data;
    }

    /// <exception cref="InvalidDataException">The record is cut short.</exception>
    public void Read(RawFile file)
    {
        (FileVersion, sceneID, sceneName) = (file.ReadInt(), file.ReadInt(), file.ReadString());
        (int width, int height) = (file.ReadInt(), file.ReadInt());
        long cells = (long)width * height;
        file.Require(width < 0 || height < 0 || cells > int.MaxValue ? -1 : cells * sizeof(int));

        (sceneWidth, sceneHeight, regionIdxs) = (width, height, new int[cells]);
        for (int index = 0; index < regionIdxs.Length; index++)
            regionIdxs[index] = file.ReadInt();
    }

    public void Write(RawFile file)
    {
        file.WriteInt(FileVersion);
        file.WriteInt(sceneID);
        file.WriteString(sceneName);
        file.WriteInt(sceneWidth);
        file.WriteInt(sceneHeight);
        Array.ForEach(regionIdxs, file.WriteInt);
        file.WriteReserved(texts: 4);
        file.WriteReserved(numbers: 3);
    }

    public void SaveToFile(string fullPath)
    {
        RawFile.Save(fullPath, Write);
        EngineLog.Info($"SEAreaRegionData Saved to {fullPath}");
    }

    /// <inheritdoc cref="PolygonFill.Fill"/>
    public bool Fill(ReadOnlySpan<Vector2> points, int idx) =>
        PolygonFill.Fill(regionIdxs, sceneWidth, sceneHeight, points, idx);

    /// <inheritdoc cref="PolygonFill.IsPointInPolygon"/>
    public static bool IsPointInPolygon(ReadOnlySpan<Vector2> points, Vector2 tp, float size) =>
        PolygonFill.IsPointInPolygon(points, tp, size);

    /// <inheritdoc cref="PolygonFill.GetIntersection"/>
    public static bool GetIntersection(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2) =>
        PolygonFill.GetIntersection(a1, a2, b1, b2);

    /// <inheritdoc cref="PolygonFill.Double2Int"/>
    public static int Double2Int(double d) => PolygonFill.Double2Int(d);

    /// <inheritdoc cref="PolygonFill.AreEqual"/>
    public static bool Equals(double a, double b) => PolygonFill.AreEqual(a, b);
}
