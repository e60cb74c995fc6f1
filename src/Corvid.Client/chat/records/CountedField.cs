using Common;

namespace Framework;

/// <summary>Assigns a field that holds a reference on its value.</summary>
internal static class CountedField
{
    public static void Set<T>(ref T? stored, T? value)
        where T : RefObject
    {
        value?.Retain();
        stored?.Release();
        stored = value;
    }
}
