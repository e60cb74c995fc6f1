using ConfigData;

namespace GameState;

/// <summary>Owns the table of item qualities, and names item icons.</summary>
public static class ItemsModel
{
    private static RawDataIntDictionary<qualityconfig>? s_qualities;

    static ItemsModel() => Engine.Stopped += static () => s_qualities = null;

    public static RawDataIntDictionary<qualityconfig> qualityConfig =>
        s_qualities ??= qualityconfig.CreateRawDataIntDictionary();

    /// <summary>Creates the table ahead of its first use.</summary>
    public static void Init() => _ = qualityConfig;

    public static string GetItemIconName(int id) => $"icon_item_{id}";
}
