/// <summary>All timer formats of the UI in one list, cut into numbered groups. The first one that is loaded serves.</summary>
public sealed class CSGUITimerFormatConfig : DataAsset
{
    /// <summary>For each group, where in the list it ends.</summary>
    public int[] indexes = [];
    public CSGUITimerFormat[] list = [];

    private static CSGUITimerFormat[][]? s_groups;

    static CSGUITimerFormatConfig() => Engine.Stopped += () => s_groups = null;

    /// <summary>The formats of a group, or null when there is no such group.</summary>
    public static CSGUITimerFormat[]? Get(int index) => index < s_groups?.Length ? s_groups[index] : null;

    protected override void OnLoaded() =>
        s_groups ??= [.. indexes.Select((end, group) => list[(group == 0 ? 0 : indexes[group - 1])..end])];
}
