/*
 * Compares two vectors by the straight distance between them, not component by component, and
 * fails with both values when that exceeds the tolerance.
 */
namespace Sprig.Tests;

/// <summary>Comparisons of vectors that allow for rounding.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} but found {actual}");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Equal(expected.WithZ(0), actual.WithZ(0), tolerance);
}
