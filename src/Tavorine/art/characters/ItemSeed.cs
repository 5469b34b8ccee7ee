namespace Tavorine.Art.Characters;

/// <summary>
/// A small deterministic random stream (SplitMix64) for picking an item's shape details. Seeded from text, so
/// the same item always draws the same way on every machine and run.
/// </summary>
internal struct ItemSeed
{
    private ulong state;

    private ItemSeed(ulong state) => this.state = state;

    public static ItemSeed From(string text)
    {
        ulong hash = 14695981039346656037UL;
        foreach (char ch in text)
        {
            hash ^= ch;
            hash *= 1099511628211UL;
        }
        return new ItemSeed(hash);
    }

    private ulong Next()
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A number in [0, 1).</summary>
    public float Unit() => (Next() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Unit();

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="maxExclusive"/> − 1.</summary>
    public int Int(int min, int maxExclusive) => min + (int)(Next() % (ulong)Math.Max(1, maxExclusive - min));

}
