/*
 * Computes the contrast ratio of each listed text and face pair and requires the minimum given in
 * its row. Contrast turns both colours into luminances and compares them; it ignores alpha, so a
 * translucent face must first be flattened with Over.
 */
using SkiaSharp;
using Tavorine.Art.Interface;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;

namespace Tavorine.Tests.Art;

/// <summary>Every text colour of the interface against the faces it is drawn on, by the relative-luminance contrast ratio.</summary>
public sealed class TextContrastTests
{
    /// <summary>
    /// Least ratios for body text and for large text; the same deep pink face needs 4.5 under
    /// button text but 3.0 under ribbon titles.
    /// </summary>
    private const double Body = 4.5, Large = 3.0;

    private static double Luminance(double r, double g, double b)
    {
        // Undoes the sRGB curve, so channels must be fractions from 0 to 1, not bytes.
        static double Linear(double c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);
    }

    private static double Contrast(ColorRgba text, SKColor face)
    {
        double a = Luminance(text.R, text.G, text.B), b = Luminance(face.Red / 255.0, face.Green / 255.0, face.Blue / 255.0);
        // Lighter over darker, so argument order does not matter. White on black gives 1.05 / 0.05
        // = 21, equal colours 1.
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    /// <summary>
    /// Expects a colour not premultiplied by alpha. A channel of 0.2 at alpha 0.85 over white gives
    /// 0.32, stored as 82.
    /// </summary>
    private static SKColor Over(ColorRgba top, SKColor under) => new(
        (byte)Math.Round((top.R * top.A + under.Red / 255f * (1 - top.A)) * 255),
        (byte)Math.Round((top.G * top.A + under.Green / 255f * (1 - top.A)) * 255),
        (byte)Math.Round((top.B * top.A + under.Blue / 255f * (1 - top.A)) * 255));

    /// <summary>
    /// Only combinations listed here are checked, so a new text colour or face needs its own row.
    /// </summary>
    public static TheoryData<string, ColorRgba, SKColor, double> Pairs => new()
    {
        { "body text on panels", Theme.Ink, Pastel.White, Body },
        { "body text on fields", Theme.Ink, Pastel.Cream, Body },
        { "soft text on panels", Theme.InkSoft, Pastel.White, Body },
        { "soft text on tiles", Theme.InkSoft, Pastel.LavenderPale.Lighter(0.4f), Body },
        { "field hints", Theme.Placeholder, Pastel.Cream, Body },
        { "button text, pink top", Theme.OnAccent, Pastel.Pink, Body },
        { "button text, pink bottom", Theme.OnAccent, Pastel.PinkDeep, Body },
        { "ribbon titles", Theme.OnAccent, Pastel.PinkDeep, Large },
        { "secondary button text", Theme.Ink, Pastel.LavenderPale, Body },
        { "pink figures on panels", Theme.PinkInk, Pastel.White, Body },
        { "pink figures on cream", Theme.PinkInk, Pastel.Cream, Body },
        { "owned pack line in the store", Theme.SuccessInk, Pastel.White, Body },
        { "status line on its pill", Theme.White, Over(Theme.Ink.WithAlpha(0.85f), Pastel.White), Body },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Every_text_colour_reads_on_its_face(string where, ColorRgba text, SKColor face, double minimum)
    {
        double ratio = Contrast(text, face);
        Assert.True(ratio >= minimum, $"{where}: {ratio:0.00} : 1, below {minimum} : 1");
    }
}
