namespace ActionSystem;

/// <summary>The value types of tree files, and the names and types of the shared variables.</summary>
public static class ActionDefine
{
    private const int Count = (int)ActionSharedVariables.MAX;

    private static readonly Dictionary<string, int> s_ids = [];
    private static readonly string[] s_names = new string[Count];
    private static readonly Type[] s_types = new Type[Count];

    static ActionDefine() => Initialize();

    /// <summary>The byte that begins a value or a parameter in a file.</summary>
    public enum TypeIndex : byte
    {
        eTypeInt32,
        eTypeBool,
        eTypeFloat,
        eTypeString,
        eTypeVector3,
        eTypeLong,
        eTypeInt32List,
        eTypeVector4,
        eTypeGameObject,
        eTypeAnimationCurve,
    }

    public static void Initialize()
    {
        for (int id = s_ids.Count; id < Count; id++)
        {
            string member = ((ActionSharedVariables)id).ToString();
            s_names[id] = string.Intern("#" + member[2..]);
            s_ids.Add(s_names[id], id);
            s_types[id] = member[0] switch
            {
                'B' => typeof(bool),
                'F' => typeof(float),
                'G' => typeof(GameObject),
                'L' => typeof(long),
                'M' => typeof(List<int>),
                'N' => typeof(int),
                'S' => typeof(string),
                _ => typeof(Vector3),
            };
        }
    }

    /// <summary>The id of a name such as "#SWITCH"; -1 when there is no such variable.</summary>
    public static int GetSharedVariablesIndex(string name) => s_ids.GetValueOrDefault(name, -1);

    /// <summary>The names that a file may give, such as "#WAIT".</summary>
    public static IEnumerable<string> SharedVariableNames => s_ids.Keys;

    public static string GetSharedVariablesName(int id) => s_names[id];

    public static Type GetSharedVariablesType(int id) => s_types[id];

    public static Type GetSharedVariablesType(string name) => s_types[s_ids[name]];
}
