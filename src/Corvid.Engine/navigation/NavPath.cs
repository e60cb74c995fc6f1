using System.Runtime.InteropServices;

namespace CorvidEngine.Navigation;

/// <summary>The result of <see cref="NavMesh.CalculatePath"/>. Its owner keeps it and has it filled again and again.</summary>
public sealed class NavPath
{
    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>The start, each turn, and the end. The view lasts until the path is filled again.</summary>
    public ReadOnlySpan<Vector3> Corners => CollectionsMarshal.AsSpan(CornerList);

    internal List<Vector3> CornerList { get; } = [];

    public void Clear()
    {
        Status = NavPathStatus.Invalid;
        CornerList.Clear();
    }
}
