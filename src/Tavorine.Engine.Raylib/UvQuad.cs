namespace Tavorine.Engine.Raylib;

/// <summary>
/// An axis-aligned piece of a picture in an object's own units (y up): the rectangle from
/// (<see cref="Left"/>, <see cref="Bottom"/>) to (<see cref="Right"/>, <see cref="Top"/>) shows the texture
/// region from (<see cref="U0"/>, <see cref="V0"/>) at its top-left to (<see cref="U1"/>, <see cref="V1"/>) at its
/// bottom-right (v = 0 is the picture's top row).
/// </summary>
public readonly record struct UvQuad(float Left, float Bottom, float Right, float Top, float U0, float V0, float U1, float V1)
{
    public bool IsEmpty => Right <= Left || Top <= Bottom;

    /// <summary>This piece cut at a vertical line x = <paramref name="limit"/>, keeping what lies left of it.</summary>
    public UvQuad KeepLeftOf(float limit)
    {
        if (Right <= limit) return this;
        if (Left >= limit) return this with { Right = Left };
        float t = (limit - Left) / (Right - Left);
        return this with { Right = limit, U1 = U0 + (U1 - U0) * t };
    }

    /// <summary>This piece cut at a horizontal line y = <paramref name="limit"/>, keeping what lies below it.</summary>
    public UvQuad KeepBelow(float limit)
    {
        if (Top <= limit) return this;
        if (Bottom >= limit) return this with { Top = Bottom };
        float t = (Top - limit) / (Top - Bottom);
        return this with { Top = limit, V0 = V0 + (V1 - V0) * t };
    }
}
