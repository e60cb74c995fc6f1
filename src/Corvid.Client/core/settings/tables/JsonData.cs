using Common;
using ConfigData;

namespace ConfigJson;

/// <summary>The base of a row in a JSON data file. It also knows where those files are.</summary>
public class JsonData
{
    public const string DATA_PATH = "config/";

    public static string sDataPath { get; private set; } = "";

    public static void Init() => sDataPath = GamePath.WritablePath + DATA_PATH;

    /// <summary>Reads from beside the installed data, as on a development machine.</summary>
    public static void InitDebug() =>
        sDataPath = $"{Path.GetDirectoryName(Application.ContentPath)}/LocalFile/{DATA_PATH}";

    /// <summary>Empty for a file that is missing.</summary>
    public static string ReadFileText(string Filename)
    {
        try
        {
            return DataLoader.ReadString(sDataPath, Filename);
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>For editing tools; the game never calls it.</summary>
    public virtual void OnInspectorGUI() { }

    public virtual void OnLoaded() { }
}
