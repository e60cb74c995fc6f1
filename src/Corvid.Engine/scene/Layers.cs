namespace CorvidEngine;

/// <summary>The names of the 32 object layers, which the game's content defines.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int UI = 5;

    private static readonly string[] Names = new string[Count];

    static Layers()
    {
        Array.Fill(Names, "");
        Names[Default] = "Default";
        Names[UI] = "UI";
    }

    public static void Define(int layer, string name) => Names[layer] = name;

    /// <summary>-1 for an unknown name.</summary>
    public static int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(Names, name);

    /// <summary>Empty for a layer without a name.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] : "";
}
