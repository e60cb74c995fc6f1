using System.Globalization;
using ConfigData;

namespace AStarPathFinder;

/// <summary>A tile file: the size of a scene's grid and the cells that have ground.</summary>
public sealed class ASNodeInfoList
{
    public const int FileVersion = 0;

    private const int HeaderSize = 24;
    private const int RecordSize = 24;
    private const long MostCells = 1 << 26;

    public float unitLength = 1f;
    public int numCol;
    public int numRow;
    public int walkableNum;
    public List<ASNodeInfo> nodeArray = [];

    public static ASNodeInfoList FromBytes(byte[] bytes)
    {
        var list = new ASNodeInfoList();
        list.Read(RawFile.Over(bytes));
        return list;
    }

    /// <summary>A file of another version, or with sizes that cannot be true, is logged and leaves the list empty.</summary>
    public void Read(RawFile file)
    {
        // The version comes first, so that a file of another version is reported as such however short it is.
        if (file.Remaining >= sizeof(int) && !file.ReadVersion(FileVersion))
            return;
        if (file.Remaining < HeaderSize - sizeof(int))
        {
            EngineLog.Error($"Malformed tile file {file.FileName}: the header is cut short");
            return;
        }

        float unit = file.ReadFloat();
        (int columns, int rows, int walkable, int count) = (
            file.ReadInt(),
            file.ReadInt(),
            file.ReadInt(),
            file.ReadInt()
        );
        if (
            columns is < 0 or > ushort.MaxValue
            || rows is < 0 or > ushort.MaxValue
            || (long)columns * rows > MostCells
            || count > file.Remaining / RecordSize
        )
        {
            EngineLog.Error($"Malformed tile file {file.FileName}: {count} records for {columns} by {rows} cells");
            return;
        }

        (unitLength, numCol, numRow, walkableNum) = (unit, columns, rows, walkable);
        if (count <= 0)
            return;

        nodeArray = new List<ASNodeInfo>(count);
        for (int index = 0; index < count; index++)
            nodeArray.Add(
                new ASNodeInfo
                {
                    x = file.ReadInt(),
                    y = file.ReadFloat(),
                    z = file.ReadInt(),
                    prop = file.ReadInt(),
                    areaID = file.ReadInt(),
                    eventID = file.ReadInt(),
                }
            );
        file.ReportLeftover();
    }

    public void Write(RawFile file)
    {
        file.WriteInt(FileVersion);
        file.WriteFloat(unitLength);
        file.WriteInt(numCol);
        file.WriteInt(numRow);
        file.WriteInt(walkableNum);
        file.WriteInt(nodeArray.Count);
        foreach (ASNodeInfo node in nodeArray)
        {
            file.WriteInt(node.x);
            file.WriteFloat(node.y);
            file.WriteInt(node.z);
            file.WriteInt(node.prop);
            file.WriteInt(node.areaID);
            file.WriteInt(node.eventID);
        }
    }

    /// <summary>Rounds the heights to four places, then saves the whole list as JSON.</summary>
    public void WriteToJson(string fileName)
    {
        foreach (ASNodeInfo node in nodeArray)
            node.y = (float)Math.Round(ToDecimal(node.y), 4);
        File.WriteAllText(fileName, StoredJson.Write(this));
    }

    // Through the shortest text that reads back as the same float, so that 1234.56789 rounds to 1234.5679; only a
    // text with an exponent needs the float number style.
    private static decimal ToDecimal(float value)
    {
        string text = value.ToString(CultureInfo.InvariantCulture);
        return text.Contains('E')
            ? decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture)
            : Convert.ToDecimal(text, CultureInfo.InvariantCulture);
    }
}
