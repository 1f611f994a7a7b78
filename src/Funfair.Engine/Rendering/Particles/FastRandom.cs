namespace Funfair.Engine.Rendering;

/// <summary>
/// A tiny xorshift generator for visual effects. Effects keep their own so that they never draw numbers from the
/// game's generator (a replay must draw the same game numbers whatever the effects do).
/// </summary>
internal struct FastRandom
{
    uint state;

    public FastRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return state = x;
    }

    /// <summary>A float in [0, 1).</summary>
    public float Next() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + (max - min) * Next();
    public float Range(FloatRange r) => r.Lerp(Next());

    public System.Numerics.Vector3 OnUnitSphere()
    {
        float z = Next() * 2f - 1f;
        float a = Next() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new System.Numerics.Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    /// <summary>A stable hash of two numbers, for jitter that depends on a particle and a frame.</summary>
    public static uint Hash(uint a, uint b)
    {
        uint h = a * 0x85EBCA6Bu ^ (b + 0x9E3779B9u + (a << 6) + (a >> 2));
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }
}
