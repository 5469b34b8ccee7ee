using SkiaSharp;
using static Tavorine.Art.Characters.FrontHair;
using static Tavorine.Art.Characters.HairKit;
using static Tavorine.Art.Characters.PathKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// The fringe of each front cut, added to a front's pieces: each cut has its own outline across the forehead
/// (pointed, blunt, swept, parted, spiky, short, curly, see-through, rounded, pinned back, slanted, wavy).
/// </summary>
internal static class FrontFringes
{
    public static void Build(HairPieces p, Style s, ref ItemSeed seed)
    {
        switch (s.Fringe)
        {
            case Fringe.Classic: Classic(p, s, ref seed); break;
            case Fringe.Hime: Blunt(p, s, straight: true); break;
            case Fringe.Bowl: Blunt(p, s, straight: false); break;
            case Fringe.Swept: Swept(p, s); break;
            case Fringe.Curtain: Curtain(p, s); break;
            case Fringe.Spiky: Spiky(p, s, ref seed); break;
            case Fringe.Pixie: Pixie(p, s, ref seed); break;
            case Fringe.Curly: Curly(p, s); break;
            case Fringe.Wispy: Wispy(p, s, ref seed); break;
            case Fringe.Pinned: Pinned(p); break;
            case Fringe.Slanted: Slanted(p, s, ref seed); break;
            case Fringe.Waves: Waves(p, s); break;
            case Fringe.Hero: Hero(p, s); break;
        }
    }

    /// <summary>The temple locks that close the gap between a fringe and the side locks.</summary>
    private static void Temples(HairPieces p, float tipY, float width = 96, float tipWidth = 0)
    {
        foreach (float side in new[] { -1f, 1f })
            p.Add(SpineLock([P(side * 212, 930), P(side * 268, 840), P(side * 262, tipY)], width, tipWidth, 0.1f));
    }

    /// <summary>Pointed anime bangs: long and short locks fanning out from the crown, the middle ones longest.</summary>
    private static void Classic(HairPieces p, Style s, ref ItemSeed seed)
    {
        const int n = 6;
        float y0 = 772 - s.Length;
        for (int i = 0; i < n; i++)
        {
            float x = Lerp(-236, 236, i / (n - 1f)), rel = x / 236;
            float tipY = y0 + MathF.Abs(rel) * 26 + (i % 2 == 1 ? 34 : 0) + seed.Range(-6, 6);
            var tip = P(x * 1.1f + (i < n / 2 ? 10 : -10), tipY);
            p.Add(SpineLock([P(x * 0.6f, 940), P(x * 0.95f, (940 + tipY) / 2 + 20), tip], 124, 0, 0.15f));
        }
        Temples(p, 700 - s.Length);
    }

    /// <summary>Blunt bangs in one panel: a dead straight hime line, or a rounded bowl edge with soft notches.</summary>
    private static void Blunt(HairPieces p, Style s, bool straight)
    {
        float edge = 796 - s.Length;
        var pts = new List<SKPoint> { P(-276, 830), P(-220, 940), P(0, 990), P(220, 940), P(276, 830) };
        const int steps = 24;
        for (int i = 0; i <= steps; i++)
        {
            float x = Lerp(272, -272, i / (float)steps), rel = x / 272;
            float y = straight
                ? edge
                : edge - 36 * rel * rel + 10 * MathF.Abs(MathF.Sin(rel * MathF.PI * 2.5f));
            pts.Add(P(x, y));
        }
        p.Add(Polygon(pts));
        p.Strands.Add(c =>
        {
            for (int k = -3; k <= 3; k++)
            {
                float x = k * 74 + 30, rel = x / 272;
                float bottom = straight ? edge + 2 : edge - 36 * rel * rel;
                using var strand = Taper([P(x * 0.7f, 930), P(x * 0.9f, (930 + bottom) / 2), P(x, bottom)], 0.5f, Lines.Detail, Lines.Detail * 1.2f);
                Brush.Fill(c, strand, Tones.Ink);
            }
        });
        if (straight) Temples(p, 720, 80, 60);
        else Temples(p, 740, 90, 40);
    }

    /// <summary>Bangs swept from a parting on the right across the left eye.</summary>
    private static void Swept(HairPieces p, Style s)
    {
        float l = s.Length;
        p.Add(SpineLock([P(-110, 935), P(-210, 860), P(-262, 760), P(-270, 660 - l)], 110, 0, 0.2f));
        p.Add(SpineLock([P(80, 945), P(0, 890), P(-110, 780), P(-200, 640 - l)], 130, 0, 0.5f));
        p.Add(SpineLock([P(120, 945), P(60, 890), P(-10, 800), P(-60, 720 - l)], 100, 0, 0.25f));
        p.Add(SpineLock([P(160, 940), P(220, 890), P(250, 820)], 90, 0, 0.2f));
        p.Add(SpineLock([P(220, 920), P(270, 840), P(268, 730 - l)], 80, 0, 0.1f));
    }

    /// <summary>Curtain bangs parted in the middle, arching away to show the forehead.</summary>
    private static void Curtain(HairPieces p, Style s)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            p.Add(SpineLock([P(side * 10, 985), P(side * 110, 925), P(side * 214, 820), P(side * 258, 700 - s.Length)], 90, 0, 0.9f));
            p.Add(SpineLock([P(side * 60, 970), P(side * 160, 900), P(side * 226, 790)], 70, 0, 0.5f));
        }
    }

    /// <summary>Messy layered spikes pointing every way, with spikes at the sides of the crown.</summary>
    private static void Spiky(HairPieces p, Style s, ref ItemSeed seed)
    {
        const int n = 5;
        for (int i = 0; i < n; i++)
        {
            float x = Lerp(-210, 210, i / (n - 1f));
            float tipY = 730 - s.Length + seed.Range(-10, 30) + (i % 2 == 0 ? 0 : 50);
            float lean = (i % 2 == 0 ? -1 : 1) * 40 + x * 0.2f;
            p.Add(SpineLock([P(x * 0.6f, 935), P(x * 0.9f + lean * 0.2f, (935 + tipY) / 2 + 40), P(x + lean, tipY)], 170, 0, 0));
        }
        for (int i = 0; i < n - 1; i++)
        {
            float x = Lerp(-160, 160, i / (n - 2f)), lean = (i % 2 == 0 ? 1 : -1) * 50;
            p.Add(SpineLock([P(x * 0.8f, 900), P(x + lean * 0.4f, 850), P(x + lean, 790 + seed.Range(0, 24))], 110, 0, 0));
        }
        Temples(p, 690, 90);
        foreach (float side in new[] { -1f, 1f })
        {
            p.Add(Circle(side * 256, 830, 52));
            p.Add(SpineLock([P(side * 230, 950), P(side * 290, 940), P(side * 326, 960)], 60, 0, 0));
            p.Add(SpineLock([P(side * 250, 900), P(side * 300, 870), P(side * 328, 840)], 70, 0, 0));
            p.Add(SpineLock([P(side * 250, 840), P(side * 296, 790), P(side * 322, 730)], 70, 0, 0));
            p.Add(SpineLock([P(side * 230, 800), P(side * 270, 720), P(side * 290, 650 - s.Length)], 80, 0, 0));
        }
    }

    /// <summary>A short boyish crop: a choppy fringe high on the forehead and tufts over the ears.</summary>
    private static void Pixie(HairPieces p, Style s, ref ItemSeed seed)
    {
        const int n = 6;
        for (int i = 0; i < n; i++)
        {
            float x = Lerp(-230, 230, i / (n - 1f));
            float tipY = 852 - s.Length + seed.Range(-8, 14) + (i % 2 == 0 ? 0 : 18);
            p.Add(SpineLock([P(x * 0.7f - 20, 955), P(x * 0.9f, (955 + tipY) / 2 + 10), P(x + 40, tipY)], 112, 0, 0.1f));
        }
        foreach (float side in new[] { -1f, 1f })
            p.Add(SpineLock([P(side * 270, 900), P(side * 306, 870), P(side * 328, 850)], 56, 0, 0.1f));
    }

    /// <summary>A fringe of round curls with swirls.</summary>
    private static void Curly(HairPieces p, Style s)
    {
        float y = 818 - s.Length;
        var curls = new List<(float X, float Y, float R)>();
        for (int i = 0; i < 6; i++)
        {
            float x = Lerp(-210, 210, i / 5f);
            curls.Add((x, y + MathF.Abs(x) * 0.15f + (i % 2 == 0 ? 0 : 12), i % 2 == 0 ? 50 : 46));
        }
        p.Add(RoundRect(-230, y, 230, 900, 20));
        foreach (var (x, cy, r) in curls) p.Add(Circle(x, cy, r));
        p.Strands.Add(c =>
        {
            foreach (var (x, cy, r) in curls) Swirl(c, x, cy, r * 0.6f);
        });
        Temples(p, 740, 90, 60);
    }

    /// <summary>See-through bangs: a few thin wisps with the forehead showing between them.</summary>
    private static void Wispy(HairPieces p, Style s, ref ItemSeed seed)
    {
        const int n = 7;
        for (int i = 0; i < n; i++)
        {
            float x = Lerp(-210, 210, i / (n - 1f));
            float tipY = 770 - s.Length + seed.Range(-4, 20) + MathF.Abs(x) * 0.08f;
            p.Add(SpineLock([P(x * 0.8f, 960), P(x * 0.95f, (960 + tipY) / 2), P(x * 1.02f + seed.Range(-10, 10), tipY)], 58, 0, 0.1f));
        }
        Temples(p, 700, 80);
    }

    /// <summary>Bangs pinned back to one side: a bare forehead, the hair combed towards a clip.</summary>
    private static void Pinned(HairPieces p)
    {
        p.Add(SpineLock([P(-262, 860), P(-256, 780), P(-246, 700)], 70, 0, 0.2f));
        p.Strands.Add(c =>
        {
            for (int k = 0; k < 4; k++)
            {
                float y = 880 + k * 26;
                using var strand = Taper([P(-250 + k * 30, y - 20), P(-60, y + 30), P(120, y + 24), P(200, 910)], 0.5f, Lines.Detail, 0.5f);
                Brush.Fill(c, strand, Tones.SoftInk);
            }
        });
    }

    /// <summary>A fringe cut on a slant: long over one eye, short on the other side.</summary>
    private static void Slanted(HairPieces p, Style s, ref ItemSeed seed)
    {
        const int n = 6;
        for (int i = 0; i < n; i++)
        {
            float x = Lerp(-236, 236, i / (n - 1f)), t = i / (n - 1f);
            float tipY = Lerp(680 - s.Length, 870, t) + seed.Range(-6, 6);
            p.Add(SpineLock([P(x * 0.7f, 945), P(x * 0.95f, (945 + tipY) / 2 + 10), P(x * 1.05f - 24, tipY)], 118, 0, 0.1f));
        }
        p.Add(SpineLock([P(-220, 930), P(-272, 820), P(-268, 640 - s.Length)], 96, 0, 0.1f));
    }

    /// <summary>Soft waves: S-shaped locks with round ends flicking outward.</summary>
    private static void Waves(HairPieces p, Style s)
    {
        const int n = 5;
        for (int i = 0; i < n; i++)
        {
            float x = Lerp(-220, 220, i / (n - 1f)), side = x < 0 ? -1 : 1;
            float tipY = 792 - s.Length + MathF.Abs(x) * 0.1f;
            p.Add(SpineLock([P(x * 0.6f, 950), P(x * 0.85f + 24, 900), P(x - 14, 840), P(x + side * 26, tipY)], 126, 34, 0.2f));
        }
        Temples(p, 700, 96, 50);
    }

    /// <summary>Three big pointed locks, the middle one falling between the eyes.</summary>
    private static void Hero(HairPieces p, Style s)
    {
        p.Add(SpineLock([P(0, 960), P(-6, 840), P(4, 668 - s.Length)], 150, 0, 0.3f));
        foreach (float side in new[] { -1f, 1f })
        {
            p.Add(SpineLock([P(side * 70, 950), P(side * 140, 860), P(side * 170, 760 - s.Length)], 150, 0, 0.3f));
            p.Add(SpineLock([P(side * 170, 935), P(side * 250, 850), P(side * 266, 720 - s.Length)], 120, 0, 0.2f));
        }
    }
}
