using ConfigData;

/// <summary>A ground path along which traps travel, and the file that holds all of them.</summary>
public sealed class PathInfomation
{
    public const int FileVersion = 0;
    public const string cDataPath = "config/setting/objpath.bytes";

    private const int LeastPathSize = 18;
    private const int PointSize = 12;

    public int id { get; init; }
    public string name { get; init; } = "";

    /// <summary>Its whole length, in metres.</summary>
    public float distance { get; init; }
    public List<PathPoint> points { get; init; } = [];

    /// <summary>Null for a file that is missing, of another version, or longer than its records.</summary>
    public static Dictionary<int, PathInfomation>? CreateFromFile(string path, string filename)
    {
        var file = new RawFile();
        if (!file.ReadData(path, filename) || !file.ReadVersion(FileVersion))
            return null;

        Dictionary<int, PathInfomation> paths = new(
            file.ReadRecords(source => KeyValuePair.Create(source.ReadInt(), Read(source)), LeastPathSize)
        );
        if (file.EndOfFile())
            return paths;
        file.ReportLeftover();
        return null;
    }

    public static void SaveToFile(string filename, Dictionary<int, PathInfomation> paths) =>
        RawFile.Save(filename, file => WriteAll(file, paths));

    public static byte[] Encode(Dictionary<int, PathInfomation> paths) => RawFile.Encode(file => WriteAll(file, paths));

    private static void WriteAll(RawFile file, Dictionary<int, PathInfomation> paths)
    {
        file.WriteInt(FileVersion);
        file.WriteRecords(paths, entry =>
        {
            file.WriteInt(entry.Key);
            entry.Value.Write(file);
        });
    }

    private static PathInfomation Read(RawFile file) =>
        new()
        {
            id = file.ReadInt(),
            name = file.ReadString(),
            distance = file.ReadFloat(),
            points = file.ReadRecords(
                source => new PathPoint(RawFileReader.ReadVector2(source), source.ReadFloat()),
                PointSize
            ),
        };

    private void Write(RawFile file)
    {
        file.WriteInt(id);
        file.WriteString(name);
        file.WriteFloat(distance);
        file.WriteRecords(points, point =>
        {
            RawFileWritter.Write(file, point.position);
            file.WriteFloat(point.weight);
        });
    }
}
