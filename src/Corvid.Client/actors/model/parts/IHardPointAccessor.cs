using System.Diagnostics.CodeAnalysis;

namespace ActorSystem;

/// <summary>Finds bones and hard points by name.</summary>
public interface IHardPointAccessor
{
    /// <summary>With <paramref name="findAll"/>, a name that is no hard point is also tried as a path.</summary>
    bool GetHardPoint(
        string name,
        [NotNullWhen(true)] out Transform? node,
        bool findAll = false,
        bool logError = false
    );
}
