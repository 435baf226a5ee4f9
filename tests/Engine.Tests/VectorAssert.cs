using System.Numerics;

namespace Engine.Tests;

/// <summary>Vector comparisons within a distance, naming both vectors when they differ.</summary>
internal static class VectorAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
