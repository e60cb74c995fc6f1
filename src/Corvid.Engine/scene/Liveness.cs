using System.Diagnostics.CodeAnalysis;

namespace CorvidEngine;

/// <summary>The one way to ask whether a reference still names something.</summary>
public static class Liveness
{
    /// <summary>False for null and for a destroyed <see cref="EngineObject"/>, whatever the reference's type.</summary>
    public static bool IsAlive([NotNullWhen(true)] this object? target) =>
        target is not (null or EngineObject { IsDestroyed: true });

    /// <inheritdoc cref="IsAlive(object?)"/>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>Null in place of a destroyed object, which makes <c>?.</c> and <c>??</c> safe after it.</summary>
    public static T? OrNull<T>(this T? target)
        where T : class => target.IsAlive() ? target : null;
}
