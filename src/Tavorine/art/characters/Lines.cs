namespace Tavorine.Art.Characters;

/// <summary>Line weights in frame units.</summary>
internal static class Lines
{
    public const float Outline = 6.5f;
    public const float Detail = 4f;
    public const float Fine = 2.6f;
}
