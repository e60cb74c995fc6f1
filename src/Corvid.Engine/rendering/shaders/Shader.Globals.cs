namespace CorvidEngine.Rendering;

public sealed partial class Shader
{
    private static readonly HashSet<string> GlobalKeywords = [];
    private static int s_keywordVersion = 1;

    static Shader() =>
        Engine.Stopped += static () =>
        {
            Globals.Clear();
            GlobalKeywords.Clear();
            s_keywordVersion++;
        };

    /// <summary>The values of every uniform that a draw's block, its material and its shader's properties leave open.</summary>
    public static MaterialPropertyBlock Globals { get; } = new();

    public static bool IsKeywordEnabled(string keyword) => GlobalKeywords.Contains(keyword);

    public static void EnableKeyword(string keyword) => SetKeyword(keyword, true);

    public static void DisableKeyword(string keyword) => SetKeyword(keyword, false);

    /// <summary>Switches a keyword for every material. One that a material has switched on itself stays on for it.</summary>
    public static void SetKeyword(string keyword, bool isOn)
    {
        if (isOn ? GlobalKeywords.Add(keyword) : GlobalKeywords.Remove(keyword))
            s_keywordVersion++;
    }
}
