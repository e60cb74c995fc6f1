using System.Text;

namespace ConfigData;

/// <summary>Turns a data path into bytes, from the data packages or from the disk.</summary>
public sealed class DataLoader : Behaviour
{
    public static readonly Encoding s_encoding = new UTF8Encoding(false);
    public static bool s_data_from_bundle;

    // TODO(assets): read the text asset from the package that the path's first segment names.
    public static byte[] ReadData(string inputPath) => throw new FileLoadException(inputPath);

    public static byte[] ReadData(string root, string filename) =>
        s_data_from_bundle ? ReadData(filename) : File.ReadAllBytes(Path.Combine(root, filename));

    public static string ReadString(string root, string filename) =>
        s_data_from_bundle
            ? s_encoding.GetString(ReadData("config/" + filename))
            : File.ReadAllText(Path.Combine(root, filename), s_encoding);
}
