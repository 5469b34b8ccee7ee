using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// Hat pieces fitted to the head with its hair (frame units, y up): the lower edge a hat sits on across the
/// forehead, the highest a crown may rise, caps, cuffs, brims and bands following the hair's top, and the
/// painting of a piece in its own colour with soft shading.
/// </summary>
internal static class HatKit
{
    /// <summary>Where the lower edge of a cap sits in the middle of the forehead, above the fringe.</summary>
    public const float Band = 915;

    /// <summary>
    /// The highest point a hat may reach: both zooms keep the whole frame in sight, but the saved slot's picture
    /// crops the head a little below the frame's top.
    /// </summary>
    public const float Top = 1110;

    /// <summary>Roughly where the top of the hair is at <paramref name="x"/> (the hair's crown, falling to the sides).</summary>
    public static float HairTop(float x) => 1034 - 0.00128f * x * x;

    /// <summary><paramref name="tone"/> multiplied by <paramref name="dye"/> (how a white-based tone looks in a colour).</summary>
    public static SKColor Dye(SKColor tone, SKColor dye) => new(
        (byte)(tone.Red * dye.Red / 255), (byte)(tone.Green * dye.Green / 255), (byte)(tone.Blue * dye.Blue / 255), tone.Alpha);

    /// <summary>
    /// A hat piece in <paramref name="fill"/>: the colour falls off a little towards the lower edge, a cel shadow
    /// lies on the side away from the light (upper left), a soft sheen where the light falls, and an ink line
    /// darkened in the piece's own colour.
    /// </summary>
    public static void Piece(SKCanvas c, SKPath path, SKColor fill, float line = Lines.Outline)
    {
        var box = path.Bounds;
        var shade = Dye(fill, new SKColor(212, 200, 222));
        Brush.Shape(c, path, fill, line, i =>
        {
            Brush.Gradient(i, path, box.Top, Tones.WithAlpha(shade, 0.75f), box.Top + box.Height * 0.55f, shade.WithAlpha(0));
            Brush.ShadeAway(i, path, -14, 12, shade);
            Brush.Glow(i, box.Left + box.Width * 0.34f, box.Bottom - box.Height * 0.3f, box.Width * 0.28f, box.Height * 0.2f,
                Tones.WithAlpha(Tones.Mix(fill, SKColors.White, 0.6f), 0.8f));
        }, Ink(fill));
    }

    /// <summary>The outline colour of a piece in <paramref name="fill"/>.</summary>
    public static SKColor Ink(SKColor fill) => Tones.Mix(Tones.Ink, Dye(Tones.Ink, fill), 0.5f);

    /// <summary>
    /// Paints <paramref name="paint"/> (drawn in the white-based tones) dyed <paramref name="dye"/>. It is recorded
    /// first so that the dyeing layer covers only what it paints, not the whole frame.
    /// </summary>
    public static void Dyed(SKCanvas c, SKColor dye, Action<SKCanvas> paint)
    {
        using var recorder = new SKPictureRecorder();
        paint(recorder.BeginRecording(SKRect.Create(-2 * CharacterFrame.Width, -2 * CharacterFrame.Height, 4 * CharacterFrame.Width, 4 * CharacterFrame.Height), true));
        using var picture = recorder.EndRecording();
        using var filter = SKColorFilter.CreateBlendMode(dye, SKBlendMode.Modulate);
        using var layer = new SKPaint { ColorFilter = filter };
        c.DrawPicture(picture, layer);
    }

    /// <summary>A fine line inside a piece (seams, folds, weave), in a soft tone of <paramref name="fill"/>.</summary>
    public static void Seam(SKCanvas c, SKPath path, SKColor fill, float width = Lines.Fine) =>
        Brush.Line(c, path, width, Tones.WithAlpha(Ink(fill), 0.55f));

    /// <summary>A cap over the top of the head from <paramref name="bottom"/> up to <paramref name="top"/>.</summary>
    public static SKPath Dome(float bottom, float top, float halfWidth = 318, float droop = 22) =>
        SmoothClosed([P(0, top), P(halfWidth * 0.62f, top - 22), P(halfWidth * 0.93f, (top + bottom) / 2 + 10), P(halfWidth, bottom - droop),
            P(halfWidth * 0.5f, bottom + 4), P(0, bottom + 10), P(-halfWidth * 0.5f, bottom + 4), P(-halfWidth, bottom - droop),
            P(-halfWidth * 0.93f, (top + bottom) / 2 + 10), P(-halfWidth * 0.62f, top - 22)]);

    /// <summary>A band round a cap's lower edge, <paramref name="depth"/> tall, falling <paramref name="drop"/> to the sides.</summary>
    public static SKPath Cuff(float bottom, float halfWidth, float depth, float drop) =>
        SmoothClosed([P(-halfWidth, bottom - drop + depth), P(-halfWidth * 0.55f, bottom + depth - drop * 0.25f), P(0, bottom + depth),
            P(halfWidth * 0.55f, bottom + depth - drop * 0.25f), P(halfWidth, bottom - drop + depth),
            P(halfWidth, bottom - drop), P(halfWidth * 0.55f, bottom - drop * 0.25f), P(0, bottom),
            P(-halfWidth * 0.55f, bottom - drop * 0.25f), P(-halfWidth, bottom - drop)], 0.8f);

    /// <summary>A flat brim, seen a little from the front, centred on (cx, y).</summary>
    public static SKPath Brim(float y, float halfWidth, float depth = 40, float cx = 0, float lift = 0) =>
        SmoothClosed([P(cx - halfWidth, y + lift), P(cx - halfWidth * 0.6f, y - depth * 0.7f), P(cx, y - depth), P(cx + halfWidth * 0.6f, y - depth * 0.7f),
            P(cx + halfWidth, y + lift), P(cx + halfWidth * 0.6f, y + depth * 0.35f), P(cx, y + depth * 0.45f), P(cx - halfWidth * 0.6f, y + depth * 0.35f)]);

    /// <summary>An oval with a wavy rim (a floppy brim, a ruffle) of <paramref name="waves"/> waves.</summary>
    public static SKPath Wavy(float cx, float cy, float rx, float ry, int waves, float amount)
    {
        var points = new List<SKPoint>();
        int n = waves * 4;
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n, k = 1 + amount * MathF.Sin(a * waves);
            points.Add(P(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k));
        }
        return SmoothClosed(points);
    }

    /// <summary>The centre line of a headband lying over the top of the hair, lifted by <paramref name="lift"/>.</summary>
    public static SKPoint[] HeadbandLine(float lift = 0, float halfWidth = 292) =>
        [P(-halfWidth, 850 + lift), P(-halfWidth * 0.85f, HairTop(halfWidth * 0.85f) - 4 + lift), P(-halfWidth * 0.48f, HairTop(halfWidth * 0.48f) + lift),
         P(0, HairTop(0) + 2 + lift), P(halfWidth * 0.48f, HairTop(halfWidth * 0.48f) + lift), P(halfWidth * 0.85f, HairTop(halfWidth * 0.85f) - 4 + lift),
         P(halfWidth, 850 + lift)];

    /// <summary>A headband over the hair, <paramref name="width"/> wide.</summary>
    public static SKPath Headband(float width, float lift = 0) => Taper(HeadbandLine(lift), width * 0.8f, width, width * 0.8f);

    /// <summary>A fluffy ball (pompoms, bobbles, earmuffs) in <paramref name="fill"/>.</summary>
    public static void Pompom(SKCanvas c, float x, float y, float r, SKColor fill)
    {
        var points = new List<SKPoint>();
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16, k = i % 2 == 0 ? 1f : 0.9f;
            points.Add(P(x + MathF.Cos(a) * r * k, y + MathF.Sin(a) * r * k));
        }
        using var ball = SmoothClosed(points, 0.7f);
        Piece(c, ball, fill, Lines.Detail);
        for (int i = 0; i < 5; i++)
        {
            float a = 0.5f + i * 1.25f;
            using var tuft = SmoothOpen([P(x + MathF.Cos(a) * r * 0.25f, y + MathF.Sin(a) * r * 0.25f), P(x + MathF.Cos(a + 0.3f) * r * 0.6f, y + MathF.Sin(a + 0.3f) * r * 0.6f)]);
            Seam(c, tuft, fill);
        }
    }

    /// <summary>Round dots of <paramref name="colour"/> in a staggered grid inside <paramref name="clip"/>.</summary>
    public static void Dots(SKCanvas c, SKPath clip, SKColor colour, float spacing, float r) => Brush.Inside(c, clip, i =>
    {
        var box = clip.Bounds;
        for (float y = box.Top; y <= box.Bottom + spacing; y += spacing)
        {
            float shift = (int)((y - box.Top) / spacing) % 2 == 0 ? 0 : spacing / 2;
            for (float x = box.Left - spacing + shift; x <= box.Right + spacing; x += spacing) Brush.Dot(i, x, y, r, colour);
        }
    });

    /// <summary>A bow of <paramref name="fill"/> centred on (x, y), <paramref name="r"/> a loop's reach.</summary>
    public static void Bow(SKCanvas c, float x, float y, float r, SKColor fill) => Dyed(c, fill, dc => Motifs.Bow(dc, x, y, r));

    /// <summary>A gem of <paramref name="fill"/> with a spark of light.</summary>
    public static void Gem(SKCanvas c, float x, float y, float r, SKColor fill)
    {
        using var gem = Circle(x, y, r);
        Brush.Shape(c, gem, fill, Lines.Fine, i =>
        {
            Brush.ShadeAway(i, gem, -r * 0.4f, r * 0.4f, Dye(fill, new SKColor(190, 180, 210)));
            Brush.Dot(i, x - r * 0.35f, y + r * 0.35f, r * 0.28f, Tones.WithAlpha(SKColors.White, 0.9f));
        }, Ink(fill));
    }

    /// <summary>A sharp cone spike from a base centred on (x, y) pointing at <paramref name="angle"/> (radians, 0 = up).</summary>
    public static void Spike(SKCanvas c, float x, float y, float length, float width, float angle, SKColor fill)
    {
        float dx = MathF.Sin(angle), dy = MathF.Cos(angle);
        using var spike = Polygon([P(x - dy * width / 2, y + dx * width / 2), P(x + dx * length, y + dy * length), P(x + dy * width / 2, y - dx * width / 2)]);
        Piece(c, spike, fill, Lines.Fine);
    }

    /// <summary>Points along the smooth curve through <paramref name="line"/> at <paramref name="count"/> even steps (ends excluded).</summary>
    public static IEnumerable<SKPoint> Along(IReadOnlyList<SKPoint> line, int count, float from = 0, float to = 1)
    {
        var samples = Sample(line, 12);
        for (int i = 0; i < count; i++)
        {
            float t = Lerp(from, to, (i + 0.5f) / count);
            yield return samples[(int)(t * (samples.Count - 1))];
        }
    }
}
