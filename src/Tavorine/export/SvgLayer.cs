using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;
using Tavorine.Art.Characters;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Export;

/// <summary>
/// One layer of a vector picture: what a painter draws on an SVG canvas, as the inner markup of a group, with
/// its ids made its own and every colour multiplied by the layer's tint (as the screen multiplies its picture).
/// </summary>
public static partial class SvgLayer
{
    /// <summary>The markup the painter draws through <paramref name="transform"/> on a <paramref name="width"/> × <paramref name="height"/> canvas.</summary>
    public static string Draw(Action<SKCanvas> paint, SKMatrix transform, int width, int height, ColorRgba tint, string idPrefix)
    {
        using var stream = new MemoryStream();
        var glows = new List<SKColor>();
        Brush.VectorGlows = glows;
        try
        {
            using var canvas = SKSvgCanvas.Create(new SKRect(0, 0, width, height), stream);
            canvas.SetMatrix(transform);
            paint(canvas);
        }
        finally
        {
            Brush.VectorGlows = null;
        }
        string markup = WithGlows(Inner(Encoding.UTF8.GetString(stream.ToArray())), glows);
        return Tinted(OwnIds(markup, idPrefix), tint);
    }

    /// <summary>
    /// A dyed layer: the painter's paths as designed, and over them the same paths through a filter that dyes them,
    /// seen through a mask of the fabric (<paramref name="fabric"/>, the painter marking what is fabric for a vector
    /// canvas, see <see cref="Fabric.MarkedForVector"/>). The
    /// filter does per pixel what the screen's dye does: it measures each pixel's lightness and looks up what that
    /// lightness becomes in the dye for the fabric's base lightness.
    /// </summary>
    internal static string Dyed(LayerPainter painter, LayerPainter fabric, SKMatrix transform, int width, int height,
                                VectorCharacter.LayerDye dye, string idPrefix)
    {
        string designed = Draw(c => painter(c), transform, width, height, dye.DesignTint, idPrefix);
        string coverage = Coverage(Draw(c => fabric(c), transform, width, height, ColorRgba.White, idPrefix + "f"));
        string dyed = Draw(c => painter(c), transform, width, height, dye.DesignTint, idPrefix + "d");
        var shades = Dye.Shades(dye.BaseLightness, dye.Colour);
        string Table(int channel) => string.Join(' ', Enumerable.Range(0, 256).Select(l => (shades[l * 3 + channel] / 255f).ToString("0.####", CultureInfo.InvariantCulture)));
        string box = $"x=\"0\" y=\"0\" width=\"{width}\" height=\"{height}\"";
        return $"{designed}<defs><mask id=\"{idPrefix}fabric\" maskUnits=\"userSpaceOnUse\" {box}>{coverage}</mask>"
               + $"<filter id=\"{idPrefix}dye\" filterUnits=\"userSpaceOnUse\" {box} color-interpolation-filters=\"sRGB\">"
               + $"<feColorMatrix type=\"matrix\" values=\"{Luma} {Luma} {Luma} 0 0 0 1 0\"/>"
               + $"<feComponentTransfer><feFuncR type=\"table\" tableValues=\"{Table(0)}\"/><feFuncG type=\"table\" tableValues=\"{Table(1)}\"/>"
               + $"<feFuncB type=\"table\" tableValues=\"{Table(2)}\"/></feComponentTransfer></filter></defs>"
               + $"<g mask=\"url(#{idPrefix}fabric)\"><g filter=\"url(#{idPrefix}dye)\">{dyed}</g></g>";
    }

    /// <summary>One row of the colour matrix: the lightness the dye measures (its luma weights), no offset.</summary>
    private const string Luma = "0.299 0.587 0.114 0 0";

    /// <summary>
    /// The coverage of the fabric as a mask reads it: every colour white, except what the painter keeps (between
    /// its markers, see <see cref="Fabric.MarkedForVector"/>), black, which takes away the fabric beneath; the
    /// markers themselves are not drawn.
    /// </summary>
    private static string Coverage(string markup)
    {
        bool kept = false;
        return ColourPattern().Replace(markup, m =>
        {
            if (Parse(m.Groups[2].Value) is not { } colour) return m.Value;
            if (colour == Fabric.KeepBegins || colour == Fabric.KeepEnds)
            {
                kept = colour == Fabric.KeepBegins;
                return $"{m.Groups[1].Value}=\"none\"";
            }
            return $"{m.Groups[1].Value}=\"{(kept ? "#000000" : "#FFFFFF")}\"";
        });
    }

    /// <summary>
    /// The glows' marker fills replaced by radial gradients from their colour to transparent, over the box of the
    /// shape they fill (a disc, so its centre and radius).
    /// </summary>
    private static string WithGlows(string markup, List<SKColor> glows)
    {
        if (glows.Count == 0) return markup;
        var defs = new StringBuilder("<defs>");
        for (int n = 0; n < glows.Count; n++)
        {
            var c = glows[n];
            string hex = string.Create(CultureInfo.InvariantCulture, $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}");
            defs.Append(CultureInfo.InvariantCulture,
                $"<radialGradient id=\"glow{n}\" cx=\"0.5\" cy=\"0.5\" r=\"0.5\"><stop offset=\"0\" stop-color=\"{hex}\" stop-opacity=\"{c.Alpha / 255f:0.####}\"/><stop offset=\"1\" stop-color=\"{hex}\" stop-opacity=\"0\"/></radialGradient>");
        }
        defs.Append("</defs>");
        string replaced = GlowPattern().Replace(markup, m =>
            $"fill=\"url(#glow{int.Parse(m.Groups[1].Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture)})\"");
        return defs + replaced;
    }

    /// <summary>What lies between the document's opening and closing svg tags.</summary>
    public static string Inner(string document)
    {
        int open = document.IndexOf("<svg", StringComparison.Ordinal);
        if (open < 0) return "";
        int start = document.IndexOf('>', open) + 1;
        int end = document.LastIndexOf("</svg>", StringComparison.Ordinal);
        return end > start ? document[start..end].Trim() : "";
    }

    /// <summary>Every id and every reference to one, prefixed, so that layers drawn apart can share a document.</summary>
    public static string OwnIds(string markup, string prefix) =>
        IdPattern().Replace(markup, m => $"{m.Groups[1].Value}{prefix}{m.Groups[2].Value}");

    /// <summary>Every colour of fills, strokes and gradient stops multiplied channel by channel by <paramref name="tint"/>.</summary>
    public static string Tinted(string markup, ColorRgba tint)
    {
        if (tint.R >= 1 && tint.G >= 1 && tint.B >= 1) return markup;
        return ColourPattern().Replace(markup, m =>
            Parse(m.Groups[2].Value) is { } c ? $"{m.Groups[1].Value}=\"{Multiply(c, tint)}\"" : m.Value);
    }

    private static string Multiply(SKColor c, ColorRgba tint) =>
        string.Create(CultureInfo.InvariantCulture, $"#{Scale(c.Red, tint.R):X2}{Scale(c.Green, tint.G):X2}{Scale(c.Blue, tint.B):X2}");

    private static int Scale(byte channel, float by) => (int)MathF.Round(channel * Math.Clamp(by, 0f, 1f));

    /// <summary>A colour as the SVG writer spells it: "#RRGGBB" or one of the sixteen basic names.</summary>
    private static SKColor? Parse(string value)
    {
        if (value.StartsWith('#') && SKColor.TryParse(value, out var hex)) return hex;
        return BasicColours.TryGetValue(value, out var named) ? named : null;
    }

    private static readonly Dictionary<string, SKColor> BasicColours = new(StringComparer.Ordinal)
    {
        ["black"] = new(0, 0, 0),
        ["silver"] = new(192, 192, 192),
        ["gray"] = new(128, 128, 128),
        ["white"] = new(255, 255, 255),
        ["maroon"] = new(128, 0, 0),
        ["red"] = new(255, 0, 0),
        ["purple"] = new(128, 0, 128),
        ["fuchsia"] = new(255, 0, 255),
        ["green"] = new(0, 128, 0),
        ["lime"] = new(0, 255, 0),
        ["olive"] = new(128, 128, 0),
        ["yellow"] = new(255, 255, 0),
        ["navy"] = new(0, 0, 128),
        ["blue"] = new(0, 0, 255),
        ["teal"] = new(0, 128, 128),
        ["aqua"] = new(0, 255, 255),
    };

    [GeneratedRegex("fill=\"#FE01([0-9A-F]{2})\" fill-opacity=\"0\\.482[0-9]*\"")]
    private static partial Regex GlowPattern();

    [GeneratedRegex("""(\bid="|url\(#|href="#)([^"\)]+)""")]
    private static partial Regex IdPattern();

    [GeneratedRegex("\\b(fill|stroke|stop-color|flood-color)=\"([^\"]+)\"")]
    private static partial Regex ColourPattern();
}
