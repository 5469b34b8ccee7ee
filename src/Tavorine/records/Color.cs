namespace Tavorine.Records;

/// <summary>A colour as the records store it: red, green, blue and opacity, each nominally 0 to 1.</summary>
/// <remarks>
/// Equality compares each channel exactly with <see cref="float.Equals(float)"/>: no tolerance, but NaN equals
/// NaN, so every stored colour can be found again (a saved swatch can always be deleted).
/// </remarks>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public readonly bool Equals(Color other) =>
        r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => $"RGBA({r}, {g}, {b}, {a})";

    public static bool operator ==(Color left, Color right) => left.Equals(right);
    public static bool operator !=(Color left, Color right) => !left.Equals(right);
}
