/*
 * Compares a character's SVG with the same layers drawn into pixels. Character builds a scene tree
 * of layers, VectorCharacter turns that tree into both an SVG and a pixel picture, Rasterize has
 * rsvg-convert draw the SVG at the same size, and PsnrOverDrawnPixels scores the difference. Two
 * smaller tests look at the SVG's ids and at the dyeing of a single painted layer. The
 * rsvg-convert tool must be installed.
 */
using System.Diagnostics;
using System.Numerics;
using SkiaSharp;
using Tavorine.Art;
using Tavorine.Art.Characters;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Export;

/// <summary>
/// The SVG of a character, drawn by a real SVG renderer (rsvg-convert), against the character's transparent PNG
/// (the same layers drawn by Skia into pixels): the vector writer must lose nothing the painters draw
/// (gradients, glows, clips, dashes), place, mirror and tint every layer as the pixels do, and dye a dyed garment's
/// own paths (no picture of it) as the pixels are dyed.
/// </summary>
public sealed class VectorCharacterTests : IDisposable
{
    private readonly EngineFixture engine = new();
    /// <summary>
    /// Holds the SVG and PNG exchanged with the renderer. The test framework makes a new instance
    /// for each test case, so cases do not share these files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tavorine-svg-").FullName;

    public void Dispose()
    {
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Layers as the editor holds them: at the frame's centre, the frame's size, a picture each.</summary>
    private static SceneObject Character(params (string Name, string Picture, ColorRgba Tint, bool Mirrored, Vector2 Moved)[] layers)
    {
        var art = new CharacterArt();
        var character = new SceneObject("Personaje");
        foreach (var (name, picture, tint, mirrored, moved) in layers)
        {
            var layer = new SceneObject(name, character) { Size = new Vector2(CharacterFrame.Width, CharacterFrame.Height) };
            // Moved is an offset from the layer's normal place, which is centred across and at
            // CentreY in height.
            layer.LocalPosition = new Vector3(moved.X, CharacterFrame.CentreY + moved.Y, 0);
            // A half turn about the vertical axis, which sends x to -x and so mirrors the layer.
            if (mirrored) layer.LocalRotation = new Quaternion(0, -1, 0, 0);
            // The folder is the picture's name up to its first underscore, without "Compra":
            // cabelloAtras_0_4 becomes Sprites/cabelloAtras/cabelloAtras_0_4. A name with no
            // underscore would throw here.
            string path = $"Sprites/{picture[..picture.IndexOf('_', StringComparison.Ordinal)].Replace("Compra", "", StringComparison.Ordinal)}/{picture}";
            var drawn = art.Draw(path);
            Assert.True(drawn != null, picture);
            // As the app's art pack gives it: a dye-able layer carries its fabric.
            if (art.Draw(CharacterPictures.Fabric(path)) is { } fabric) drawn.Fabric = () => fabric;
            layer.AddComponent(new Image { Sprite = new Sprite(drawn), Color = tint });
        }
        return character;
    }

    /// <summary>
    /// Each case has a title, used in the failure message, and its layers. The dyed set repeats the
    /// dress, sweater and shoes of the clothes set with colours in place of white, so it exercises
    /// dyeing on pictures also checked undyed.
    /// </summary>
    public static TheoryData<string, (string, string, ColorRgba, bool, Vector2)[]> Characters => new()
    {
        {
            "hair, face and cheeks with their glows, tinted",
            [
                ("cabelloAtras", "cabelloAtras_0_4", ColorRgba.FromHex("#8A5BD6"), false, Vector2.Zero),
                ("base", "base_0_0", ColorRgba.FromHex("#F3C9A8"), false, Vector2.Zero),
                ("ojos", "ojos_1_13", ColorRgba.White, false, Vector2.Zero),
                ("ojos_0", "ojos_0_13", ColorRgba.FromHex("#3FA39A"), false, Vector2.Zero),
                ("cachetes", "cachetes_0_2", ColorRgba.White, false, Vector2.Zero),
                ("boca", "boca_1_3", ColorRgba.White, false, Vector2.Zero),
                ("cabelloFrente", "cabelloFrente_0_31", ColorRgba.FromHex("#8A5BD6"), false, Vector2.Zero),
            ]
        },
        {
            "clothes with gradients and dashes, one mirrored, one moved",
            [
                ("cuerpo", "cuerpo_0_1", ColorRgba.White, false, Vector2.Zero),
                ("vestido_0", "vestido_0_12", ColorRgba.White, false, Vector2.Zero),
                ("sueter", "sueter_1_3", ColorRgba.White, false, Vector2.Zero),
                ("sueter_0", "sueter_0_3", ColorRgba.White, false, Vector2.Zero),
                ("zapatos", "zapatos_1_5", ColorRgba.White, true, Vector2.Zero),
                ("gorro", "gorro_1_7", ColorRgba.White, false, new Vector2(30, 40)),
                ("collar", "collar_1_2", ColorRgba.FromHex("#E0A030"), true, new Vector2(-12, 0)),
            ]
        },
        {
            "dyed clothes, one mirrored",
            [
                ("cuerpo", "cuerpo_0_1", ColorRgba.White, false, Vector2.Zero),
                ("vestido_0", "vestido_0_12", ColorRgba.FromHex("#3366CC"), false, Vector2.Zero),
                ("sueter_0", "sueter_0_3", ColorRgba.FromHex("#C0304A"), false, Vector2.Zero),
                ("zapatos", "zapatos_1_5", ColorRgba.FromHex("#2A8A5A"), true, Vector2.Zero),
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Characters))]
    public void The_svg_drawn_by_a_real_renderer_matches_the_layers_drawn_into_pixels(string what, (string, string, ColorRgba, bool, Vector2)[] layers)
    {
        var character = Character(layers);
        var page = VectorCharacter.Page(character, null)!.Value;
        string svg = VectorCharacter.Svg(character)!;
        // An embedded PNG could match the pixels perfectly without testing the vector paths, so
        // none may appear.
        Assert.DoesNotContain("data:image/png", svg, StringComparison.Ordinal);

        // Drawn at the page's own size, so that the pixels of both pictures line up one to one.
        using var drawn = Rasterize(svg, page.Width, page.Height);
        using var expected = Bitmap(VectorCharacter.Raster(character)!);

        double psnr = PsnrOverDrawnPixels(expected, drawn);
        // 30 dB is a mean squared error of about 65, or some 8 levels per channel, which leaves
        // room for two renderers smoothing edges differently.
        Assert.True(psnr >= 30, $"{what}: {psnr:F1} dB");
    }

    [Fact]
    public void Layers_drawn_apart_keep_their_own_ids_and_their_tint_reaches_every_colour()
    {
        // The same picture is used twice with different tints. If both layers used the same ids,
        // references in one could resolve to the other's gradients and take the wrong tint.
        string svg = VectorCharacter.Svg(Character(
            ("a", "cachetes_0_2", ColorRgba.FromHex("#808080"), false, Vector2.Zero),
            ("b", "cachetes_0_2", ColorRgba.White, false, Vector2.Zero)))!;

        var ids = System.Text.RegularExpressions.Regex.Matches(svg, "id=\"([^\"]+)\"").Select(m => m.Groups[1].Value).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.DoesNotContain("<defs/>", svg, StringComparison.Ordinal);
        // Makes sure gradients are present, since the id comparison alone would also pass on an
        // SVG with no ids.
        Assert.Contains("radialGradient", svg, StringComparison.Ordinal);
    }

    [Fact]
    public void A_dyed_layer_dyes_its_fabric_and_leaves_what_its_painter_keeps_as_designed()
    {
        var grey = new SKColor(200, 200, 200);
        var gold = new SKColor(220, 170, 40);
        // A grey cloth with a gold button on it, the button drawn through Fabric.Keep so that the
        // dye must pass it by.
        LayerPainter painter = c =>
        {
            using var cloth = new SKPaint { Color = grey };
            c.DrawRect(SKRect.Create(0, 0, 100, 100), cloth);
            Fabric.Keep(c, k =>
            {
                using var button = new SKPaint { Color = gold };
                k.DrawRect(SKRect.Create(40, 40, 20, 20), button);
            });
        };
        // The second value is the cloth's own grey, 200 of 255; cloth of exactly that grey must
        // come out as the dye colour itself, #3366CC.
        var dye = new VectorCharacter.LayerDye(ColorRgba.FromHex("#3366CC"), 200 / 255f, ColorRgba.White);
        string svg = $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\">{SvgLayer.Dyed(painter, Fabric.MarkedForVector(painter), SKMatrix.Identity, 100, 100, dye, "t")}</svg>";

        using var drawn = Rasterize(svg, 100, 100);
        // (10, 10) lies on bare cloth, and (50, 50) inside the button, which spans 40 to 60 both
        // ways.
        Assert.Equal((0x33, 0x66, 0xCC), Rgb(drawn.GetPixel(10, 10)));
        Assert.Equal((gold.Red, gold.Green, gold.Blue), Rgb(drawn.GetPixel(50, 50)));
    }

    private static (int, int, int) Rgb(SKColor c) => (c.Red, c.Green, c.Blue);

    private static SKBitmap Bitmap(Picture picture)
    {
        var bitmap = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // One block copy is enough because a row of four-byte pixels has no padding; the bytes
        // must be in RGBA order with alpha not multiplied in, as the bitmap declares.
        System.Runtime.InteropServices.Marshal.Copy(picture.Rgba, 0, bitmap.GetPixels(), picture.Rgba.Length);
        return bitmap;
    }

    private SKBitmap Rasterize(string svg, int width, int height)
    {
        string input = Path.Combine(folder, "c.svg"), output = Path.Combine(folder, "c.png");
        File.WriteAllText(input, svg);
        var start = new ProcessStartInfo("rsvg-convert") { ArgumentList = { "-w", $"{width}", "-h", $"{height}", "-o", output, input }, RedirectStandardError = true };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("rsvg-convert (Debian's librsvg2-bin) is needed");
        // Errors are read to the end before waiting, so a full pipe cannot stall the renderer, and
        // they become the message if it fails.
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, errors);
        // The copy fixes the pixel format to RGBA, whatever format the decoder chose.
        return SKBitmap.Decode(output).Copy(SKColorType.Rgba8888);
    }

    /// <summary>The peak signal-to-noise ratio over the pixels either picture draws, both laid over white.</summary>
    internal static double PsnrOverDrawnPixels(SKBitmap a, SKBitmap b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        double sum = 0;
        long count = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                // Pixels blank in both pictures are left out, or empty margins would flatter the
                // score: with a tenth of the page drawn, counting it all would add 10 dB.
                if (p.Alpha == 0 && q.Alpha == 0) continue;
                sum += Sq(OverWhite(p.Red, p.Alpha) - OverWhite(q.Red, q.Alpha)) + Sq(OverWhite(p.Green, p.Alpha) - OverWhite(q.Green, q.Alpha))
                       + Sq(OverWhite(p.Blue, p.Alpha) - OverWhite(q.Blue, q.Alpha));
                // Three channels per pixel, so that sum / count is the mean squared error of one
                // channel.
                count += 3;
            }
        // Two blank pictures have a zero sum and would otherwise score as a perfect match.
        Assert.True(count > 0, "nothing was drawn");
        return sum == 0 ? double.PositiveInfinity : 10 * Math.Log10(255.0 * 255.0 / (sum / count));
    }

    /// <summary>
    /// Blends a channel with white by its alpha, so colour hidden under full transparency does not
    /// count. A channel of 100 at alpha 51 gives 20 + 204 = 224.
    /// </summary>
    private static double OverWhite(byte channel, byte alpha) => channel * alpha / 255.0 + 255 * (1 - alpha / 255.0);

    private static double Sq(double v) => v * v;
}
