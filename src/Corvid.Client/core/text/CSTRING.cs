using Helpers;

/// <summary>Two tables of client texts by id: one from a binary file, and a Chinese one from a JSON asset.</summary>
public static class CSTRING
{
    private const int SmallestEntry = 5;

    private static Dictionary<int, string>? s_CSTRINGLookup;
    private static Dictionary<int, string>? s_CSTRING_CHINESE_Lookup;

    static CSTRING() => Engine.Stopped += () => (s_CSTRINGLookup, s_CSTRING_CHINESE_Lookup) = (null, null);

    /// <summary>Reads the table once. After a bad entry, those before it stay.</summary>
    public static void Init(string path)
    {
        if (s_CSTRINGLookup is not null)
            return;

        using var reader = new DeSerialzer();
        reader.SetData(File.ReadAllBytes(path));
        int count = reader.ReadInt();
        if (count < 0 || count > reader.Remaining / SmallestEntry)
            throw new EndOfStreamException($"{path} cannot hold {count} texts.");

        s_CSTRINGLookup = [];
        for (int entry = 0; entry < count; entry++)
            s_CSTRINGLookup.Add(reader.ReadInt(), reader.ReadString());
    }

    public static void InitCN(TextAsset textAsset)
    {
        if (s_CSTRING_CHINESE_Lookup is not null)
            return;

        var config = StoredJson.Read<CSTRINGCONFIG>(textAsset.Text);
        s_CSTRING_CHINESE_Lookup = [];
        for (int index = 0; index < config.intKeys.Length; index++)
            s_CSTRING_CHINESE_Lookup[config.intKeys[index]] = config.stringValues[index];
    }

    /// <summary>The id itself while the table is not loaded; null for an id that it lacks.</summary>
    public static string? GET(int index) =>
        s_CSTRINGLookup is null ? index.ToString() : s_CSTRINGLookup.GetValueOrDefault(index);

    /// <summary>The id itself when there is no text for it.</summary>
    public static string GET_CN(int index) => s_CSTRING_CHINESE_Lookup?.GetValueOrDefault(index) ?? index.ToString();

    /// <summary>The Chinese table as it is stored: two parallel arrays.</summary>
    public sealed class CSTRINGCONFIG
    {
        public int[] intKeys = [];
        public string[] stringValues = [];
    }
}
