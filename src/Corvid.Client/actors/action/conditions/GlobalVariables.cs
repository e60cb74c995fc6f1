namespace ActionSystem;

/// <summary>The values and lists of one type that the scripts set for condition trees, by id.</summary>
internal static class GlobalVariables<T>
{
    static GlobalVariables()
    {
        Engine.Stopped += Values.Clear;
        Engine.Stopped += Lists.Clear;
    }

    public static Dictionary<int, T> Values { get; } = [];
    public static Dictionary<int, List<T>> Lists { get; } = [];
}
