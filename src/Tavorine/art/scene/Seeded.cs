namespace Tavorine.Art.Scene;

/// <summary>
/// A tiny fixed pseudo-random sequence (xorshift) for scattering stars, petals and snow; the same seed always
/// gives the same picture, whatever the runtime's own generator does.
/// </summary>
internal struct Seeded
{
    private uint state;

    public Seeded(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x1000000;
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
