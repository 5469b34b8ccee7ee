using SkiaSharp;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "alas": wings spreading from behind the shoulders — feathered, bat, butterfly, fairy, dragon, heart,
/// mechanical, crystal and leaf wings, in sizes from tiny to wide.
/// </summary>
internal sealed class Wings : PartCategory
{
    private enum Kind { Feather, Bat, Butterfly, Fairy, Dragon, Heart, Mech, Crystal, Leaf, Tiny }

    private sealed record Style(Kind Kind, float Size = 1f, float Lift = 0f, int Detail = 0);

    private static readonly Style[] Free =
    [
        new(Kind.Feather), new(Kind.Bat), new(Kind.Butterfly), new(Kind.Fairy), new(Kind.Tiny),
        new(Kind.Dragon), new(Kind.Heart, 0.8f), new(Kind.Feather, 0.75f, 60, 1), new(Kind.Leaf), new(Kind.Bat, 0.7f, 40, 1),
    ];

    /// <summary>Where a wing grows from: the shoulder blade, behind the shoulder.</summary>
    private static readonly SKPoint Root = P(60, 262);

    /// <summary>How far a wing leans outwards from upright, so it spreads beside the shoulders and arms.</summary>
    private const float Spread = -0.12f;

    public override string Name => "alas";
    public override PartShape Shape => PartShape.Single;
    public override int FreeCount => Free.Length;
    public override int CatalogueCount => CatalogueThemes.Count(Name);

    public override ItemArt Paint(ItemRef item) => new(c => Brush.Pair(c, side => Wing(side, StyleOf(item))));

    public override TileFocus Focus(ItemRef item) => TileFocus.RightSide;

    public override SKColor DesignTint(ItemRef item, int layer) => Palettes.Cloth(item, 4);

    private static Style StyleOf(ItemRef item)
    {
        if (!item.Catalogue) return Free[item.Index];
        var kinds = Enum.GetValues<Kind>();
        var seed = item.Seed();
        return new Style(kinds[item.Index % kinds.Length], seed.Range(0.75f, 0.98f), seed.Range(-20, 60), 1 + item.Index / kinds.Length);
    }

    private static void Wing(SKCanvas c, Style s)
    {
        int save = c.Save();
        c.Translate(Root.X, Root.Y + s.Lift);
        c.RotateRadians(Spread);
        c.Scale(s.Size * 0.92f);
        switch (s.Kind)
        {
            case Kind.Feather: Feathers(c, s.Detail, 0.85f); break;
            case Kind.Tiny: Feathers(c, s.Detail, 0.5f); break;
            case Kind.Bat: Membrane(c, false, s.Detail); break;
            case Kind.Dragon: Membrane(c, true, s.Detail); break;
            case Kind.Butterfly: Butterfly(c, s.Detail, false); break;
            case Kind.Fairy: Butterfly(c, s.Detail, true); break;
            case Kind.Heart: HeartWing(c, s.Detail); break;
            case Kind.Mech: Mech(c, s.Detail); break;
            case Kind.Crystal: Crystal(c, s.Detail); break;
            case Kind.Leaf: Leaf(c, s.Detail); break;
        }
        c.RestoreToCount(save);
    }

    private static void Shaded(SKCanvas c, SKPath path, SKColor? fill = null, float line = Lines.Outline) =>
        Brush.Shape(c, path, fill ?? Tones.Fill, line, i => Brush.ShadeAway(i, path, -14, 16, Tones.Shade));

    /// <summary>A bird's wing: long flight feathers hanging from the leading edge, a scalloped band of coverts over them.</summary>
    private static void Feathers(SKCanvas c, int detail, float k)
    {
        SKPoint[] edge = [P(0, 60 * k), P(90 * k, 240 * k), P(190 * k, 320 * k), P(270 * k, 310 * k)];
        var line = Sample(edge, 10);
        int count = detail % 2 == 0 ? 9 : 7;
        for (int f = 0; f < count; f++)
        {
            float t = 0.15f + 0.85f * f / (count - 1);
            var root = line[(int)(t * (line.Count - 1))];
            float len = (120 + 100 * t) * k;
            float a = -1.55f + 1.05f * t;
            var tip = P(root.X + MathF.Cos(a) * len, root.Y + MathF.Sin(a) * len);
            var mid = P((root.X + tip.X) / 2 + 10 * k, (root.Y + tip.Y) / 2 + 6 * k);
            using var feather = RoundTaper([root, mid, tip], 74 * k, 76 * k, 44 * k);
            Shaded(c, feather, null, Lines.Detail + 1);
            using var quill = SmoothOpen([root, mid, P(Lerp(mid.X, tip.X, 0.7f), Lerp(mid.Y, tip.Y, 0.7f))]);
            Brush.Line(c, quill, Lines.Fine, Tones.SoftInk);
        }
        using var coverts = Fluffy(edge, 70 * k, 96 * k, 60 * k, 7);
        Shaded(c, coverts);
    }

    private static void Membrane(SKCanvas c, bool dragon, int detail)
    {
        SKPoint top = P(340, 520), f1 = P(420, 300), f2 = P(330, 130), f3 = P(200, 40);
        // The membrane between the finger tips sags toward the body.
        var root = P(0, 40);
        using var web = new SKPath();
        web.MoveTo(root);
        web.QuadTo(150, 420, top.X, top.Y);
        SKPoint[] tips = [top, f1, f2, f3, root];
        for (int i = 1; i < tips.Length; i++)
        {
            var a = tips[i - 1];
            var b = tips[i];
            var mid = P((a.X + b.X) / 2, (a.Y + b.Y) / 2);
            web.QuadTo(Lerp(mid.X, root.X, 0.3f), Lerp(mid.Y, root.Y, 0.3f), b.X, b.Y);
        }
        web.Close();
        Shaded(c, web, dragon ? Tones.Shade : Tones.Fill);
        foreach (var f in new[] { f1, f2, f3 })
        {
            using var bone = SmoothOpen([top, P((top.X + f.X) / 2 - 10, (top.Y + f.Y) / 2 + 10), f]);
            Brush.Line(c, bone, Lines.Detail, Tones.Ink);
        }
        using var arm = Taper([P(0, 40), P(170, 380), top], 30, 22, 10);
        Brush.Shape(c, arm, Tones.DeepShade, Lines.Detail);
        using var claw = Polygon([top, P(top.X + 14, top.Y + 34), P(top.X - 12, top.Y + 8)]);
        Brush.Shape(c, claw, Tones.Fill, Lines.Fine);
        if (dragon || detail > 1)
            for (int i = 0; i < 4; i++)
            {
                float t = 0.2f + i * 0.2f;
                var p = P(Lerp(60, 300, t), Lerp(200, 500, t));
                using var spike = Polygon([P(p.X - 12, p.Y), P(p.X - 20, p.Y + 30), P(p.X + 8, p.Y + 10)]);
                Brush.Shape(c, spike, Tones.Fill, Lines.Fine);
            }
    }

    private static void Butterfly(SKCanvas c, int detail, bool fairy)
    {
        var fill = fairy ? Tones.WithAlpha(new SKColor(235, 245, 252), 0.8f) : Tones.Fill;
        using var upper = SmoothClosed([P(0, 60), P(110, 380), P(280, 510), P(390, 460), P(370, 300), P(210, 140)]);
        using var lower = SmoothClosed([P(0, 40), P(180, 60), P(300, -40), P(260, -160), P(140, -140), P(40, -40)]);
        if (fairy)
        {
            upper.Transform(SKMatrix.CreateScale(0.9f, 1.05f));
            lower.Transform(SKMatrix.CreateScale(0.8f, 0.9f));
        }
        foreach (var part in new[] { lower, upper })
        {
            Brush.Shape(c, part, fill, fairy ? Lines.Detail : Lines.Outline, i =>
            {
                Brush.ShadeAway(i, part, -16, 16, Tones.Shade);
                if (fairy) Veins(i, part);
                else Spots(i, part, detail);
            });
        }
    }

    private static void Veins(SKCanvas c, SKPath part)
    {
        var b = part.Bounds;
        for (int i = 0; i < 4; i++)
        {
            var end = P(Lerp(b.Left, b.Right, 0.4f + i * 0.2f), i % 2 == 0 ? b.Bottom - 20 : b.Top + 20);
            using var vein = SmoothOpen([P(0, 50), P(end.X * 0.5f, (50 + end.Y) / 2 + 20), end]);
            Brush.Line(c, vein, Lines.Fine, Tones.WithAlpha(Tones.SoftInk, 0.6f));
        }
    }

    private static void Spots(SKCanvas c, SKPath part, int detail)
    {
        var b = part.Bounds;
        Brush.ShadeAway(c, part, -40, -40, Tones.DeepShade);
        Brush.Dot(c, b.MidX + b.Width * 0.1f, b.MidY, b.Height * 0.16f, Tones.Highlight);
        Brush.Dot(c, b.MidX + b.Width * 0.1f, b.MidY, b.Height * 0.08f, detail % 2 == 0 ? Tones.Dark : Tones.Shade);
        if (detail > 1) Motifs.Heart(c, b.MidX - b.Width * 0.15f, b.MidY + b.Height * 0.2f, b.Height * 0.1f);
    }

    private static void HeartWing(SKCanvas c, int detail)
    {
        using var heart = Heart(0, 0, 150);
        heart.Transform(SKMatrix.CreateRotation(-0.9f));
        heart.Transform(SKMatrix.CreateTranslation(190, 250));
        Shaded(c, heart);
        if (detail > 0) Motifs.Star(c, 190, 280, 30);
        using var inner = Heart(0, 0, 80);
        inner.Transform(SKMatrix.CreateRotation(-0.9f));
        inner.Transform(SKMatrix.CreateTranslation(200, 260));
        Brush.Line(c, inner, Lines.Fine, Tones.SoftInk);
    }

    private static void Mech(SKCanvas c, int detail)
    {
        for (int i = 3; i >= 0; i--)
        {
            float a = 0.85f - i * 0.3f, len = 360 - i * 40;
            var tip = P(MathF.Cos(a) * len + 20, MathF.Sin(a) * len + 100);
            using var plate = Polygon([P(20, 80), P(tip.X * 0.55f + 14, tip.Y * 0.55f + 60), tip, P(tip.X * 0.6f, tip.Y * 0.6f + 20)]);
            Shaded(c, plate, i % 2 == 0 ? Tones.Fill : Tones.Shade, Lines.Detail + 1);
            using var light = Line(tip.X * 0.35f + 20, tip.Y * 0.35f + 70, tip.X * 0.8f, tip.Y * 0.8f + 20);
            Brush.Line(c, light, Lines.Detail, new SKColor(150, 230, 250));
        }
        using var joint = Circle(20, 80, 30);
        Brush.Shape(c, joint, Tones.DeepShade, Lines.Detail);
        Brush.Dot(c, 20, 80, 10, new SKColor(150, 230, 250));
    }

    private static void Crystal(SKCanvas c, int detail)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = 1.0f - i * 0.32f, len = 300 - Math.Abs(i - 1) * 40;
            var tip = P(MathF.Cos(a) * len, MathF.Sin(a) * len + 100);
            float w = 40 - i * 4;
            using var shard = Polygon([P(10, 90), P(tip.X * 0.5f - w * MathF.Sin(a), tip.Y * 0.5f + 45 + w * MathF.Cos(a)), tip, P(tip.X * 0.5f + w * MathF.Sin(a), tip.Y * 0.5f + 45 - w * MathF.Cos(a))]);
            Brush.Shape(c, shard, new SKColor(236, 244, 252), Lines.Detail + 1, k =>
            {
                Brush.ShadeAway(k, shard, -14, 14, Tones.Shade);
                using var facet = Line(10, 90, tip.X, tip.Y);
                Brush.Line(k, facet, Lines.Fine, Tones.WithAlpha(Tones.Highlight, 0.9f));
            });
        }
    }

    private static void Leaf(SKCanvas c, int detail)
    {
        for (int i = 0; i < 3; i++)
        {
            float a = 0.8f - i * 0.45f, len = 330 - i * 50;
            var tip = P(MathF.Cos(a) * len + 10, MathF.Sin(a) * len + 80);
            using var leaf = Taper([P(10, 80), P(tip.X * 0.5f + 10, tip.Y * 0.5f + 40), tip], 20, 120 - i * 20, 2);
            Shaded(c, leaf);
            using var rib = SmoothOpen([P(10, 80), P(tip.X * 0.5f + 10, tip.Y * 0.5f + 40), tip]);
            Brush.Line(c, rib, Lines.Fine, Tones.SoftInk);
        }
    }
}
