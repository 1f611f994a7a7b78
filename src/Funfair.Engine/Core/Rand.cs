namespace Funfair.Engine;

/// <summary>
/// The engine's uniform random numbers. One seeded generator serves the whole game, so a recorded run that
/// stores the seed draws the same numbers when it is replayed.
/// </summary>
public static class Rand
{
    static Random generator = new(12345);

    /// <summary>The seed the generator was last started from.</summary>
    public static int Seed { get; private set; } = 12345;

    /// <summary>Starts the generator again from <paramref name="seed"/>, so the same numbers follow.</summary>
    public static void Reseed(int seed)
    {
        Seed = seed;
        generator = new Random(seed);
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)generator.NextDouble();

    /// <summary>An int in [min, max); max itself is never drawn (min when the range is empty).</summary>
    public static int Range(int min, int max) => max <= min ? min : generator.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)generator.NextDouble();

    /// <summary>A point inside the unit sphere.</summary>
    public static System.Numerics.Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    /// <summary>A random point inside the circle of radius 1.</summary>
    public static System.Numerics.Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new System.Numerics.Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }
}
