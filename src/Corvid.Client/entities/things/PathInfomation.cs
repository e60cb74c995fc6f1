using ConfigData;

/// <summary>A ground path along which traps travel, and the file that holds all of them.</summary>
public sealed class PathInfomation
{
    /// <summary>The version that a file must carry.</summary>
    public static int FileVersion = 0;
    public const string cDataPath = "config/setting/objpath.bytes";

    private const int LeastPathSize = 18;
    private const int PointSize = 12;

    public int id { get; set; }
    public string name { get; set; } = "";

    /// <summary>Its whole length, in metres.</summary>
    public float distance { get; set; }
    public List<PathPoint> points { get; set; } = [];

    /// <summary>Null for a file that is missing, of another version, or longer than its records.</summary>
    public static Dictionary<int, PathInfomation>? CreateFromFile(string path, string filename)
    {
        var file = new RawFile();
        if (!file.ReadData(path, filename) || !file.ReadVersion(FileVersion))
            return null;

        Dictionary<int, PathInfomation> paths = new(
            file.ReadRecords(
                source =>
                {
                    int key = source.ReadInt();
                    var path = new PathInfomation();
                    path.Read(source);
                    return KeyValuePair.Create(key, path);
                },
                LeastPathSize
            )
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

    /// <summary>Reads one record into this path. A record without points keeps the list it had.</summary>
    public void Read(RawFile file)
    {
        id = file.ReadInt();
        name = file.ReadString();
        distance = file.ReadFloat();
        List<PathPoint> read = file.ReadRecords(
            source => new PathPoint(RawFileReader.ReadVector2(source), source.ReadFloat()),
            PointSize
        );
        if (read.Count > 0)
            points = read;
    }

    public void Write(RawFile file)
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
