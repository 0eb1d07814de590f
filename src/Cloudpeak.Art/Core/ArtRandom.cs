namespace Cloudpeak.Art;

/// <summary>
/// A small deterministic random source (SplitMix64). Every generator seeds one from the resource
/// name, so a name always draws the same picture on every machine and every run.
/// </summary>
internal struct ArtRandom
{
    private ulong state;

    public ArtRandom(ulong seed) => state = seed;

    public static ArtRandom For(string text, int salt = 0) => new(Hash(text) ^ ((ulong)salt * 0x9E3779B97F4A7C15UL));

    /// <summary>FNV-1a: stable across runs, unlike string.GetHashCode.</summary>
    public static ulong Hash(string text)
    {
        var h = 14695981039346656037UL;
        foreach (var c in text)
        {
            h ^= c;
            h *= 1099511628211UL;
        }

        return h;
    }

    public ulong NextULong()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A float in [0, 1).</summary>
    public float Next() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + ((max - min) * Next());

    /// <summary>An integer in [min, max).</summary>
    public int Int(int min, int max) => max <= min ? min : min + (int)(NextULong() % (ulong)(max - min));

    public bool Chance(float p) => Next() < p;
}
