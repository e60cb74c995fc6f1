using System.Diagnostics.CodeAnalysis;

namespace Common;

/// <summary>Tests a handle of any kind.</summary>
public static class WeakPtrUtils
{
    public static bool IsValid([NotNullWhen(true)] IWeakPtr? handle) => handle is { IsVaild: true };
}
