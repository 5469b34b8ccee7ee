namespace Tavorine.Art.Characters;

/// <summary>
/// Line weights in frame units. Outlines follow one rule for the whole pack, by the size of the shape they go
/// round: a big shape (a dress, a hair mass, the head) gets the full outline, a small one (an earring, a shoe's
/// strap, a button) a lighter one, whoever drew it.
/// </summary>
internal static class Lines
{
    public const float Outline = 6.5f;
    public const float Detail = 4f;
    public const float Fine = 2.6f;

    /// <summary>The lightest outline, for the smallest shapes.</summary>
    private const float SmallOutline = 3.4f;

    /// <summary>Shapes this long (their longer side, in frame units) or more get the full outline; under the small size, the lightest.</summary>
    private const float FullSize = 420f, SmallSize = 60f;

    /// <summary>Whether a stroke of this width is an outline (the weights between a detail line and a heavy outline), which the rule sets.</summary>
    public static bool IsOutline(float width) => width > Detail + 0.5f && width <= Outline + 1.5f;

    /// <summary>The outline for a shape whose longer side is <paramref name="size"/> frame units.</summary>
    public static float OutlineFor(float size)
    {
        float t = Math.Clamp((size - SmallSize) / (FullSize - SmallSize), 0, 1);
        return SmallOutline + (Outline - SmallOutline) * MathF.Sqrt(t);
    }
}
