using System.Numerics;

namespace Funfair.Engine.Tests.Navigation;

/// <summary>Vector comparisons with a tolerance, since float steps never land exactly.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
            Assert.Fail($"Expected {expected}, got {actual} (tolerance {tolerance}).");
    }
}
