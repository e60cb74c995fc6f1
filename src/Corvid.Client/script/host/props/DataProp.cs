using System.Globalization;

namespace Lua;

/// <summary>
/// A script's record as a map from integer keys to values. The script host pools these, so a receiver that needs the
/// values after the current frame copies them.
/// </summary>
public sealed class DataProp : Dictionary<int, object?>
{
    /// <summary>Halves round to the even neighbour. A value that is no number, boolean or numeric text throws.</summary>
    public int GetInt32(int key, int defaultVal) =>
        TryGetValue(key, out object? value) ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : defaultVal;

    public float GetSingle(int key, float defaultVal) =>
        TryGetValue(key, out object? value) ? Convert.ToSingle(value, CultureInfo.InvariantCulture) : defaultVal;

    public DataProp?[]? GetArray(int key) => this.GetValueOrDefault(key) as DataProp?[];
}
