/*
 * Compares values by the distance or angle between them, and passes when that is no more than the
 * tolerance.
 */
using Xunit;

namespace Corvid.Testing;

/// <summary>Assertions that allow for rounding.</summary>
public static class Near
{
    public static void Equal(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.Equal(expected, actual, tolerance);

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    public static void Equal(Quaternion expected, Quaternion actual, float degrees = 0.01f) =>
        Assert.True(
            Quaternion.Angle(expected, actual) <= degrees,
            $"Expected {expected.EulerAngles}, got {actual.EulerAngles}."
        );

    /// <summary>
    /// Measures over all four channels together, squared on both sides to save a root: two channels
    /// that are each off by 0.008 give 0.000128, above 0.0001, and fail.
    /// </summary>
    public static void Equal(Color expected, Color actual, float tolerance = 0.01f)
    {
        Vector4 gap = expected - actual;
        Assert.True(Vector4.Dot(gap, gap) <= tolerance * tolerance, $"Expected {expected}, got {actual}.");
    }
}
