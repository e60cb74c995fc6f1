/*
 * Mirrors across the plane x = 0, for building right-hand twins; a name without a side suffix
 * passes unchanged, so a twin can share a central parent.
 */
using CorvidEngine;

namespace Corvid.Content.Models;

/// <summary>Swaps left and right in names, places and angles.</summary>
internal static class Sides
{
    public static bool IsLeft(string name) => name.EndsWith("_L", StringComparison.Ordinal);

    public static string Opposite(string name) =>
        IsLeft(name) ? name[..^1] + "R"
        : name.EndsWith("_R", StringComparison.Ordinal) ? name[..^1] + "L"
        : name;

    public static Vector3 MirrorPoint(Vector3 point) => point with { X = -point.X };

    /// <summary>
    /// A reflection in x keeps a turn about x and reverses those about y and z.
    /// </summary>
    public static Vector3 MirrorAngles(Vector3 angles) => new(angles.X, -angles.Y, -angles.Z);
}
