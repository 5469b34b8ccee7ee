using SkiaSharp;
using static Tavorine.Art.Characters.HairKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "cabelloAtras": the hair behind the head and body — bobs, shoulder length, long and very long hair with
/// blunt, pointed, wavy or curled ends, ponytails, buns and big curly volume.
/// </summary>
internal sealed class BackHair : PartCategory
{
    private enum End { Pointed, Blunt, Wavy, Curled, Layered }

    private enum Extra { None, Ponytail, Bun, SideTail, Puff }

    /// <param name="Length">Lowest point of the hair.</param><param name="Width">Half width at the ends.</param>
    private sealed record Style(float Length, float Width, End End, int Locks = 5, Extra Extra = Extra.None, float Volume = 0);

    private static readonly Style[] Styles =
    [
        new(440, 330, End.Pointed),
        new(140, 300, End.Blunt, 6),
        new(540, 350, End.Curled, 4),
        new(-120, 290, End.Pointed, 7),
        new(260, 320, End.Wavy, 6),
        new(900, 0, End.Pointed, 0, Extra.Ponytail),
        new(300, 360, End.Layered, 5, Extra.None, 20),
        new(900, 0, End.Pointed, 0, Extra.Bun),
        new(-280, 270, End.Blunt, 8),
        new(380, 400, End.Curled, 6, Extra.Puff, 40),
        new(40, 330, End.Wavy, 7),
        new(900, 0, End.Pointed, 0, Extra.SideTail),
        new(500, 310, End.Blunt, 5),
        new(-40, 340, End.Layered, 6, Extra.None, 10),
        new(200, 300, End.Pointed, 9, Extra.Bun),
        new(-200, 320, End.Wavy, 8, Extra.None, 16),
        new(340, 300, End.Pointed, 4, Extra.Ponytail),
        new(100, 380, End.Curled, 7, Extra.None, 24),
    ];

    public override string Name => "cabelloAtras";
    public override PartShape Shape => PartShape.Single;
    public override int FreeCount => Styles.Length;

    public override ItemArt Paint(ItemRef item) => new(c => Draw(c, Styles[item.Index]));

    public override bool Colourable => true;

    private static void Draw(SKCanvas c, Style s)
    {
        var pieces = new List<SKPath> { Dome(s) };
        var locks = new List<HairLock>();
        if (s.Length < 800)
        {
            pieces.Add(Curtain(s));
            locks = EndLocks(s);
            pieces.AddRange(locks.Select(l => l.Fill()));
        }
        pieces.AddRange(Extras(s));
        PaintMass(c, pieces, inner =>
        {
            foreach (var l in locks) l.DrawSides(inner);
            Strands(inner, s);
        }, shade: 30);
        foreach (var p in pieces) p.Dispose();
        if (s.Extra is Extra.Ponytail or Extra.SideTail) TailTie(c, s);
    }

    /// <summary>The hair behind the skull, a little larger than the head.</summary>
    private static SKPath Dome(Style s)
    {
        float v = s.Volume;
        return Symmetric([P(0, 1008), P(180, 980 + v * 0.2f), P(290 + v, 880), P(326 + v, 740), P(312 + v, 620), P(250, 560), P(0, 600)]);
    }

    /// <summary>The falling hair between the head and the ends.</summary>
    private static SKPath Curtain(Style s)
    {
        float v = s.Volume, w = s.Width;
        float endY = s.Length + 60;
        return Symmetric([P(0, 760), P(300 + v, 760), P(330 + v, 640), P((w + v) * 0.98f, (640 + endY) / 2), P(w + v, endY), P(0, endY)]);
    }

    private static List<HairLock> EndLocks(Style s)
    {
        var locks = new List<HairLock>();
        float w = s.Width + s.Volume, top = s.Length + 70;
        int n = s.Locks;
        float step = 2 * w / n;
        for (int i = 0; i < n; i++)
        {
            float x0 = -w + i * step - step * 0.1f, x1 = x0 + step * 1.2f, mid = (x0 + x1) / 2;
            float rel = mid / w;
            switch (s.End)
            {
                case End.Blunt:
                    locks.Add(MakeLock(x0, x1, top, P(mid, s.Length), step * 0.9f, 0.05f));
                    break;
                case End.Wavy:
                    locks.Add(MakeLock(x0, x1, top, P(mid + (i % 2 == 0 ? 14 : -14), s.Length + (i % 2 == 0 ? 0 : 30)), step * 0.5f, 0.4f));
                    break;
                case End.Curled:
                    locks.Add(MakeLock(x0, x1, top, P(mid + rel * 30, s.Length + MathF.Abs(rel) * 30), step * 0.7f, 0.5f));
                    break;
                case End.Layered:
                    locks.Add(MakeLock(x0, x1, top, P(mid * 1.1f, s.Length + (i % 2 == 0 ? 0 : 70)), 0, 0.2f));
                    break;
                default:
                    locks.Add(MakeLock(x0, x1, top, P(mid * 1.08f, s.Length + MathF.Abs(rel) * 50 + (i % 2 == 0 ? 0 : 24)), 0, 0.15f));
                    break;
            }
        }
        return locks;
    }

    private static IEnumerable<SKPath> Extras(Style s)
    {
        switch (s.Extra)
        {
            case Extra.Ponytail:
                yield return Taper([P(150, 900), P(290, 930), P(380, 830), P(370, 620), P(330, 420)], 100, 110, 10);
                break;
            case Extra.SideTail:
                yield return Taper([P(230, 860), P(340, 820), P(380, 640), P(350, 420), P(300, 300)], 100, 110, 8);
                break;
            case Extra.Bun:
                yield return Circle(0, 950, 54);
                break;
            case Extra.Puff:
                yield return Symmetric([P(0, 1010), P(260, 990), P(420, 800), P(440, 560), P(380, 400), P(0, 420)]);
                break;
        }
    }

    private static void TailTie(SKCanvas c, Style s)
    {
        if (s.Extra == Extra.Ponytail) Tie(c, 250, 924, 32, -0.3f);
        else Tie(c, 300, 840, 32, 0.5f);
    }

    private static void Strands(SKCanvas c, Style s)
    {
        if (s.Length > 800) return;
        float w = s.Width + s.Volume;
        for (int i = -2; i <= 2; i++)
        {
            if (i == 0) continue;
            float x = i * w * 0.36f;
            using var strand = Taper([P(x * 0.8f, 700), P(x, (700 + s.Length) / 2), P(x * 1.05f, s.Length + 90)], 0.5f, Lines.Detail * 0.7f, 0.5f);
            Brush.Fill(c, strand, Tones.SoftInk);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            using var shadow = Taper([P(side * 200, 720), P(side * 190, (720 + s.Length) / 2), P(side * 170, s.Length + 80)], 40, 60, 30);
            Brush.Fill(c, shadow, Tones.WithAlpha(HairShade, 0.7f));
        }
    }
}
