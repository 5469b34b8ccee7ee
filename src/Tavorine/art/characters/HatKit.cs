using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>Hat pieces fitted to the head with its hair: crowns of caps, brims, bands, cones, ears.</summary>
internal static class HatKit
{
    /// <summary>A cap over the top of the head from <paramref name="bottom"/> up to <paramref name="top"/>.</summary>
    public static SKPath Dome(float bottom = 880, float top = 1010, float halfWidth = 320, float droop = 24) =>
        SmoothClosed([P(0, top), P(halfWidth * 0.62f, top - 22), P(halfWidth * 0.93f, (top + bottom) / 2 + 10), P(halfWidth, bottom - droop),
            P(halfWidth * 0.5f, bottom + 4), P(0, bottom + 10), P(-halfWidth * 0.5f, bottom + 4), P(-halfWidth, bottom - droop),
            P(-halfWidth * 0.93f, (top + bottom) / 2 + 10), P(-halfWidth * 0.62f, top - 22)]);

    /// <summary>A band around a dome's lower edge.</summary>
    public static SKPath DomeBand(float bottom = 880, float halfWidth = 320, float depth = 36, float droop = 24) =>
        SmoothClosed([P(-halfWidth - 4, bottom - droop + depth * 0.4f), P(0, bottom + depth + 12), P(halfWidth + 4, bottom - droop + depth * 0.4f),
            P(halfWidth + 2, bottom - droop - 12), P(0, bottom - 8), P(-halfWidth - 2, bottom - droop - 12)], 0.8f);

    /// <summary>A flat brim, seen a little from the front, centred on (cx, y).</summary>
    public static SKPath Brim(float y, float halfWidth, float depth = 40, float cx = 0, float lift = 0) =>
        SmoothClosed([P(cx - halfWidth, y + lift), P(cx - halfWidth * 0.6f, y - depth * 0.7f), P(cx, y - depth), P(cx + halfWidth * 0.6f, y - depth * 0.7f),
            P(cx + halfWidth, y + lift), P(cx + halfWidth * 0.6f, y + depth * 0.35f), P(cx, y + depth * 0.45f), P(cx - halfWidth * 0.6f, y + depth * 0.35f)]);

    /// <summary>Paints a hat piece: fill, shade, outline.</summary>
    public static void Piece(SKCanvas c, SKPath path, SKColor? fill = null, float line = Lines.Outline) =>
        Brush.Shape(c, path, fill ?? Tones.Fill, line, i =>
        {
            Brush.ShadeAway(i, path, -16, 14, Tones.Shade);
            Brush.Glow(i, -90, 960, 80, 24, Tones.WithAlpha(Tones.Highlight, 0.7f));
        });
}
