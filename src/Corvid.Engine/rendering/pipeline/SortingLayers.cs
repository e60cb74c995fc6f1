namespace CorvidEngine.Rendering;

/// <summary>The named groups in which renderers and canvases are drawn, from back to front. The game's content defines them.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static string[] s_names = [Default];

    static SortingLayers() => Engine.Stopped += static () => Define();

    /// <summary>The default layer comes first unless it is named.</summary>
    public static void Define(params string[] names) =>
        s_names = names.Contains(Default) ? [.. names] : [Default, .. names];

    /// <summary>A layer's place relative to the default one, which an unknown name shares.</summary>
    public static int ValueOf(string name) =>
        name != Default && Array.IndexOf(s_names, name) is >= 0 and int index
            ? index - Array.IndexOf(s_names, Default)
            : 0;

    /// <summary>The layer at a place relative to the default one; the default one for a place that no layer has.</summary>
    public static string NameOf(int value) =>
        Array.IndexOf(s_names, Default) + value is int index && index >= 0 && index < s_names.Length
            ? s_names[index]
            : Default;
}
