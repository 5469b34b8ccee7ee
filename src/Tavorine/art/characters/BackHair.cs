using SkiaSharp;
using static Tavorine.Art.Characters.HairKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// "cabelloAtras": the hair behind the head and body — a round bob, a pixie cut, a shaggy wolf cut, shoulder
/// length, wavy, a hime cut, hair to the knees, mermaid waves, a curly cloud, drill ringlets, a ponytail, a side
/// tail, twin tails, a big bun, twin buns, buns with tails, one braid and twin braids.
/// </summary>
internal sealed class BackHair : PartCategory
{
    /// <summary>How the sides fall: straight, in waves, flaring out at the ends, round like a bob, a curly cloud.</summary>
    private enum Fall { Straight, Wavy, Flared, Round, Cloud }

    /// <summary>
    /// The shape of the locks along the lower edge; Ends draws Pointed in its default branch, so a
    /// new value without a case comes out pointed.
    /// </summary>
    private enum End { Pointed, Blunt, Rounded, Curls, Flicks, Spikes }

    private enum Extra { None, Ponytail, SideTail, Bun, TwinTails, Braid, TwinBraids, TwinBuns, BunTails, Drills }

    /// <param name="Length">Lowest point of the hair.</param><param name="Width">Half width at the ends.</param>
    private sealed record Style(float Length, float Width, Fall Fall, End End, Extra Extra = Extra.None, int Locks = 6);

    /// <summary>Hair gathered up (tails, buns, braids) leaves only the round of the head behind it, with no ends.</summary>
    private static Style Gathered(Extra extra) => new(600, 240, Fall.Straight, End.Pointed, extra, 0);

    private static readonly Style[] Styles =
    [
        new(440, 300, Fall.Round, End.Rounded, Extra.None, 5),
        new(250, 290, Fall.Straight, End.Blunt),
        new(380, 410, Fall.Flared, End.Spikes, Extra.None, 9),
        new(-330, 220, Fall.Straight, End.Pointed, Extra.None, 8),
        new(40, 380, Fall.Wavy, End.Rounded, Extra.None, 7),
        Gathered(Extra.Ponytail),
        new(200, 450, Fall.Cloud, End.Curls, Extra.None, 8),
        Gathered(Extra.Bun),
        Gathered(Extra.TwinTails),
        Gathered(Extra.Drills),
        new(-60, 300, Fall.Straight, End.Blunt, Extra.None, 7),
        Gathered(Extra.SideTail),
        Gathered(Extra.TwinBuns),
        new(520, 400, Fall.Flared, End.Spikes, Extra.None, 7),
        Gathered(Extra.BunTails),
        new(-320, 390, Fall.Wavy, End.Rounded, Extra.None, 9),
        Gathered(Extra.Braid),
        Gathered(Extra.TwinBraids),
    ];

    public override string Name => "cabelloAtras";
    public override PartShape Shape => PartShape.Single;
    public override int FreeCount => Styles.Length;

    /// <summary>
    /// The row is looked up when the picture is drawn, so an index outside the table fails then and
    /// not in this call.
    /// </summary>
    public override ItemArt Paint(ItemRef item) => new(c => Draw(c, Styles[item.Index]));

    public override bool Colourable => true;

    private static void Draw(SKCanvas c, Style s)
    {
        var pieces = new HairPieces();
        pieces.Add(Body(s));
        Ends(pieces, s);
        if (s.Locks > 0) pieces.Strands.Add(i => Strands(i, s));
        Extras(pieces, s.Extra);
        // The band goes where the back hair shows: across the shoulders, or beside the face for short hair.
        pieces.Paint(c, null, 30, sheenY: Math.Max(s.Length + 110, 430));
    }

    /// <summary>The hair behind the skull and the falling hair down to where the ends begin.</summary>
    private static SKPath Body(Style s)
    {
        // Gathered hair hugs the skull, so the tails, buns and braids carry the silhouette.
        if (s.Locks == 0) return Symmetric([P(0, 1000), P(170, 976), P(276, 884), P(306, 760), P(300, 680), P(250, 640), P(0, 630)]);
        float w = s.Width, endY = s.Length + 70;
        var half = new List<SKPoint> { P(0, 1008), P(180, 980), P(290, 880), P(326, 740), P(330, 640) };
        for (int k = 1; k <= 4; k++)
        {
            float t = k / 5f, y = Lerp(640, endY, t);
            half.Add(P(SideX(s.Fall, t, y, w), y));
        }
        half.Add(P(SideX(s.Fall, 1, endY, w), endY));
        half.Add(P(0, endY));
        var body = Symmetric(half);
        return s.Fall == Fall.Cloud ? Puffed(body, half) : body;
    }

    /// <summary>Where the right side of the falling hair is at <paramref name="t"/> (0 at the ears, 1 at the ends).</summary>
    private static float SideX(Fall fall, float t, float y, float w) => fall switch
    {
        Fall.Wavy => Lerp(326, w, t) + 24 * MathF.Sin(y / 56f),
        Fall.Flared => Lerp(318, w, t * t),
        Fall.Round => Lerp(340, w, t * t) + 26 * MathF.Sin(MathF.PI * t),
        Fall.Cloud => Lerp(360, w, MathF.Sqrt(t)),
        _ => Lerp(328, w, t),
    };

    /// <summary>The outline with round puffs along its sides, for a curly cloud.</summary>
    private static SKPath Puffed(SKPath body, List<SKPoint> half)
    {
        var puffs = new List<SKPath> { body };
        // Skips the four skull points and the closing centre point, leaving six side points from
        // the ears to the ends, each puffed on both sides.
        foreach (var p in half.Skip(4).SkipLast(1))
        {
            puffs.Add(Circle(p.X - 20, p.Y, 64));
            puffs.Add(Circle(-p.X + 20, p.Y, 64));
        }
        var result = UnionAll(puffs);
        foreach (var p in puffs) p.Dispose();
        return result;
    }

    private static void Ends(HairPieces p, Style s)
    {
        // Locks are rooted at Length + 80, 10 above the outline's lower edge, so no gap shows
        // between them. The width is the edge SideX really gives there, wave included.
        float w = SideX(s.Fall, 1, s.Length + 70, s.Width), top = s.Length + 80;
        int n = s.Locks;
        // With no locks this float division gives infinity, but the loop below then never runs.
        float step = 2 * w / n;
        for (int i = 0; i < n; i++)
        {
            // Each lock is 1.2 steps wide and overlaps its neighbour by 0.2. With w 300 and 6
            // locks the step is 100: the first spans -310 to -190, the second starts at -210. The
            // sign of rel tells the side, its size the distance from the middle.
            float x0 = -w + i * step - step * 0.1f, x1 = x0 + step * 1.2f, mid = (x0 + x1) / 2, rel = mid / w;
            var root = P(mid, top);
            switch (s.End)
            {
                case End.Blunt:
                    p.Add(MakeLock(x0, x1, top, P(mid, s.Length), step * 0.95f, 0.02f));
                    break;
                case End.Rounded:
                    // Subtracting rel * 20 turns the tips in towards the middle on both sides.
                    p.Add(SpineLock([root, P(mid * 1.02f, s.Length + 36), P(mid - rel * 20, s.Length)], step * 1.2f, step * 0.7f, 0.2f));
                    break;
                case End.Curls:
                    p.Add(Circle(mid, s.Length + 40, step * 0.56f));
                    p.Strands.Add(c => Swirl(c, mid, s.Length + 40, step * 0.32f));
                    break;
                case End.Flicks:
                    // The tips swing outwards and rise with distance from the middle, up to 70
                    // across and 40 up at the very edge.
                    p.Add(SpineLock([root, P(mid * 1.05f, s.Length + 20), P(mid + rel * 70, s.Length + MathF.Abs(rel) * 40)], step * 1.3f, 0, 0.2f));
                    break;
                case End.Spikes:
                    // Tips alternate between 60 and 10 below Length, so a style of length 260
                    // reaches down to 200 and 250.
                    p.Add(SpineLock([root, P(mid * 1.1f, s.Length + 10), P(mid * 1.25f, s.Length - 60 + (i % 2) * 50)], step * 1.3f, 0, 0));
                    break;
                default:
                    // Outer tips end higher, and every second one 24 higher still, which keeps the
                    // lower edge from being level.
                    p.Add(MakeLock(x0, x1, top, P(mid * 1.08f, s.Length + MathF.Abs(rel) * 50 + (i % 2 == 0 ? 0 : 24)), 0, 0.15f));
                    break;
            }
        }
    }

    /// <summary>Hair gathered into tails, buns, ringlets or braids.</summary>
    private static void Extras(HairPieces p, Extra extra)
    {
        switch (extra)
        {
            case Extra.Ponytail:
                p.Add(SpineLock([P(140, 990), P(260, 1016), P(360, 980), P(400, 800), P(380, 560), P(340, 330)], 130, 0, 1.6f));
                p.OnTop.Add(c => Tie(c, 150, 1000, 34, 0.3f));
                break;
            case Extra.SideTail:
                p.Add(SpineLock([P(250, 880), P(340, 850), P(390, 700), P(390, 480), P(350, 200)], 140, 0, 1.6f));
                p.OnTop.Add(c => Tie(c, 270, 876, 34, 0.5f));
                break;
            case Extra.TwinTails:
                foreach (float side in Sides)
                {
                    p.Add(SpineLock(Side(side, [P(270, 860), P(360, 820), P(400, 600), P(390, 340), P(350, 60)]), 110, 0, 1.4f));
                    p.OnTop.Add(c => Tie(c, side * 280, 858, 34, side * 0.5f));
                }
                break;
            case Extra.Drills:
                foreach (float side in Sides)
                {
                    p.Add(SpineLock(Side(side, [P(280, 760), P(350, 560), P(360, 340), P(350, 120)]), 130, 40, 0.3f));
                    p.Strands.Add(c => DrillTwists(c, side * 352, 660, 150, 120));
                }
                break;
            case Extra.Bun:
                p.Add(Circle(0, 1010, 116));
                p.Strands.Add(c => Swirl(c, 0, 1010, 68));
                break;
            case Extra.TwinBuns:
            case Extra.BunTails:
                foreach (float side in Sides)
                {
                    p.Add(Circle(side * 240, 1000, 108));
                    p.Strands.Add(c => Swirl(c, side * 240, 1000, 60));
                    if (extra == Extra.BunTails)
                        p.Add(SpineLock(Side(side, [P(290, 920), P(370, 780), P(392, 480), P(360, 60)]), 90, 0, 1.4f));
                }
                break;
            case Extra.Braid:
                p.OnTop.Add(c => BraidWithTuft(c, [P(250, 700), P(330, 480), P(320, 200), P(260, 0)], 96));
                break;
            case Extra.TwinBraids:
                foreach (float side in Sides)
                    p.OnTop.Add(c => BraidWithTuft(c, Side(side, [P(280, 740), P(370, 540), P(390, 300), P(370, 40)]), 84));
                break;
        }
    }

    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>The points mirrored to the left for <paramref name="side"/> −1.</summary>
    private static SKPoint[] Side(float side, SKPoint[] points) => points.Select(q => P(side * q.X, q.Y)).ToArray();

    private static void BraidWithTuft(SKCanvas c, SKPoint[] spine, float width)
    {
        Braid(c, spine, width, 12);
        var end = spine[^1];
        Tie(c, end.X, end.Y - 4, 26);
        using var tuft = SpineLock([P(end.X, end.Y - 4), P(end.X + 4, end.Y - 50), P(end.X - 2, end.Y - 90)], 56, 0, 0.4f).Fill();
        PaintMass(c, [tuft]);
    }

    /// <summary>The spiral turns drawn down a drill ringlet.</summary>
    private static void DrillTwists(SKCanvas c, float x, float top, float step, float width)
    {
        for (float y = top; y > 180; y -= step * 0.55f)
        {
            using var turn = SmoothOpen([P(x - width * 0.45f, y), P(x, y - 26), P(x + width * 0.45f, y - 4)]);
            Brush.Line(c, turn, Lines.Detail, Tones.SoftInk);
        }
    }

    /// <summary>Strand lines and the shadows inside the falling hair.</summary>
    private static void Strands(SKCanvas c, Style s)
    {
        float w = s.Width;
        for (int i = -2; i <= 2; i++)
        {
            // No line down the middle; the other four lie at 0.36 and 0.72 of the width on each
            // side, 108 and 216 for a width of 300.
            if (i == 0) continue;
            float x = i * w * 0.36f;
            using var strand = Taper([P(x * 0.8f, 700), P(x, (700 + s.Length) / 2), P(x * 1.05f, s.Length + 90)], 0.5f, Lines.Detail * 0.7f, 0.5f);
            Brush.Fill(c, strand, Tones.SoftInk);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            // The shadows keep the same x for every width and lean slightly inwards, stopping at
            // the height where the locks are rooted.
            using var shadow = Taper([P(side * 200, 720), P(side * 190, (720 + s.Length) / 2), P(side * 170, s.Length + 80)], 40, 60, 30);
            Brush.Fill(c, shadow, Tones.WithAlpha(HairShade, 0.7f));
        }
    }
}
