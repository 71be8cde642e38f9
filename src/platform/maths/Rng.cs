namespace Parvaz.Platform.Maths;

/// <summary>
/// Seedable random numbers (xoshiro128**). An integer range gives min to max − 1;
/// a float range can give both ends.
/// </summary>
public sealed class Rng
{
    uint s0, s1, s2, s3;

    public Rng(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        ulong x = (uint)seed;
        s0 = Mix(ref x); s1 = Mix(ref x); s2 = Mix(ref x); s3 = Mix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    static uint Mix(ref ulong x)
    {
        // splitmix64 spreads one seed over the whole state.
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((z ^ (z >> 31)) >> 16);
    }

    /// <summary>A second generator that goes on from here with the same numbers as this one.</summary>
    public Rng Copy() => (Rng)MemberwiseClone();

    public uint NextUInt()
    {
        uint result = RotL(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3; s2 ^= t; s3 = RotL(s3, 11);
        return result;
    }

    static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>A whole number from min to max − 1; min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(((ulong)NextUInt() * span) >> 32));
    }

    /// <summary>A number from min to max, both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A number from 0 to 1, both ends included.</summary>
    public float Value => (NextUInt() >> 8) / 16777215f;

    public double NextDouble() => (NextUInt() >> 5) * (1.0 / 134217728.0);

    public System.Numerics.Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    public System.Numerics.Vector3 OnUnitSphere()
    {
        while (true)
        {
            var v = InsideUnitSphere();
            float l = v.Length();
            if (l > 1e-3f) return v / l;
        }
    }

    /// <summary>Shuffles a list in place.</summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
