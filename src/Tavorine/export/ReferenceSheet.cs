using SkiaSharp;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Export;

/// <summary>What a reference sheet shows of a character.</summary>
public sealed record SheetContent(
    string Name,
    IReadOnlyList<(string Label, string Text)> Biography,
    Picture Body,
    Picture? Face,
    IReadOnlyList<PaletteEntry> Palette,
    ColorRgba Background);

/// <summary>
/// A one-page character reference sheet, to hand to an artist: the full body on the left; on the right a face
/// close-up, the name, the biography and the character's colours as swatches with their hex codes; all over the
/// chosen background colour. Laid out on an A4 portrait page of <see cref="PageWidth"/> × <see cref="PageHeight"/>
/// units, drawn as a PNG or as a one-page PDF with real text.
/// </summary>
public static class ReferenceSheet
{
    public const float PageWidth = 1240f;
    public const float PageHeight = 1754f;

    /// <summary>Pixels per page unit of the PNG (1860 × 2631: A4 at 225 dots an inch).</summary>
    public const float PngScale = 1.5f;

    private const float Margin = 64f;
    private const float Column = 700f;
    private const float Gap = 40f;
    private const float SwatchSize = 56f;

    public static byte[] Png(SheetContent content)
    {
        var info = new SKImageInfo((int)(PageWidth * PngScale), (int)(PageHeight * PngScale), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new IOException("no surface for the reference sheet");
        surface.Canvas.Scale(PngScale);
        Draw(surface.Canvas, content);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("the PNG encoder gave no picture");
        return data.ToArray();
    }

    public static byte[] Pdf(SheetContent content)
    {
        using var stream = new MemoryStream();
        var metadata = new SKDocumentPdfMetadata { Title = content.Name, Creator = "Tavorine", RasterDpi = 225 };
        using (var document = SKDocument.CreatePdf(stream, metadata) ?? throw new IOException("no PDF document"))
        {
            const float pointsPerUnit = 595.28f / PageWidth;
            var canvas = document.BeginPage(PageWidth * pointsPerUnit, PageHeight * pointsPerUnit);
            canvas.Scale(pointsPerUnit);
            Draw(canvas, content);
            document.EndPage();
            document.Close();
        }
        return stream.ToArray();
    }

    public static void Draw(SKCanvas canvas, SheetContent content)
    {
        using var text = new SheetText();
        var background = Sk(content.Background);
        canvas.Clear(background);
        var ink = InkOn(background);
        var card = CardOn(background);

        var bodyBox = new SKRect(Margin, Margin, Margin + Column - Gap, PageHeight - Margin);
        Card(canvas, bodyBox, card);
        DrawFitted(canvas, content.Body, Inset(bodyBox, 36));

        float x = Margin + Column, right = PageWidth - Margin, y = Margin;
        var faceBox = new SKRect(x, y, right, y + (right - x));
        Card(canvas, faceBox, card);
        if (content.Face != null) DrawFitted(canvas, content.Face, Inset(faceBox, 18));
        y = faceBox.Bottom + 70;

        foreach (var line in text.Wrap(content.Name.Trim().Length > 0 ? content.Name.Trim() : "Unnamed character", right - x, 54, isBold: true).Take(2))
        {
            text.Draw(canvas, line, x, y, 54, ink, isBold: true);
            y += 62;
        }
        y += 14;
        foreach (var (label, value) in content.Biography.Where(b => b.Text.Trim().Length > 0))
        {
            text.Draw(canvas, label.ToUpperInvariant(), x, y, 22, ink.WithAlpha(170), isBold: true);
            y += 34;
            foreach (var line in text.Wrap(value.Trim(), right - x, 28).Take(6))
            {
                text.Draw(canvas, line, x, y, 28, ink);
                y += 36;
            }
            y += 16;
        }
        Palette(canvas, text, content.Palette, new SKRect(x, Math.Max(y + 10, PageHeight - Margin - PaletteHeight(content.Palette.Count)), right, PageHeight - Margin), ink);
        text.Draw(canvas, "Made with Tavorine", x, PageHeight - Margin / 2, 20, ink.WithAlpha(140));
    }

    private const float RowPitch = SwatchSize + 14;
    private const float PaletteHeading = 44;
    private const float PaletteFoot = 30;

    /// <summary>The height the palette would like: its heading and one row a colour, at most the page's lower half.</summary>
    private static float PaletteHeight(int count) => Math.Min(PaletteHeading + PaletteFoot + count * RowPitch, PageHeight / 2);

    /// <summary>
    /// The swatches, one row each: the colour, its hex code and the parts that wear it; in two columns when one
    /// does not hold them all.
    /// </summary>
    private static void Palette(SKCanvas canvas, SheetText text, IReadOnlyList<PaletteEntry> palette, SKRect box, SKColor ink)
    {
        text.Draw(canvas, "COLOURS", box.Left, box.Top + 22, 22, ink.WithAlpha(170), isBold: true);
        float top = box.Top + PaletteHeading;
        if (palette.Count == 0) text.Draw(canvas, "Every part in its designed colours", box.Left, top + 30, 26, ink);
        int rows = Math.Max(1, (int)((box.Bottom - PaletteFoot - top) / RowPitch));
        int columns = palette.Count > rows ? 2 : 1;
        float columnWidth = box.Width / columns;
        using var fill = new SKPaint { IsAntialias = true };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = ink.WithAlpha(120) };
        for (int i = 0; i < Math.Min(palette.Count, rows * columns); i++)
        {
            var entry = palette[i];
            float x = box.Left + i / rows * columnWidth, y = top + i % rows * RowPitch;
            var swatch = new SKRect(x, y, x + SwatchSize, y + SwatchSize);
            fill.Color = Sk(entry.Colour);
            canvas.DrawRoundRect(swatch, 14, 14, fill);
            canvas.DrawRoundRect(swatch, 14, 14, edge);
            float textX = x + SwatchSize + 16;
            float room = x + columnWidth - 12 - textX;
            if (columns == 1)
            {
                float hexWidth = text.Draw(canvas, entry.Hex, textX, y + 38, 28, ink, isBold: true);
                Fitted(canvas, text, entry.Parts, textX + hexWidth + 16, y + 37, room - hexWidth - 16, ink.WithAlpha(200));
            }
            else
            {
                text.Draw(canvas, entry.Hex, textX, y + 26, 24, ink, isBold: true);
                Fitted(canvas, text, entry.Parts, textX, y + 50, room, ink.WithAlpha(200));
            }
        }
    }

    /// <summary>One line that shrinks to fit <paramref name="width"/>, down to a small size, and then ends in "…".</summary>
    private static void Fitted(SKCanvas canvas, SheetText text, string line, float x, float y, float width, SKColor colour)
    {
        float size = 22;
        while (size > 15 && text.Measure(line, size) > width) size -= 1;
        while (line.Length > 1 && text.Measure(line, size) > width) line = line[..^2].TrimEnd(',', ' ') + "…";
        text.Draw(canvas, line, x, y, size, colour);
    }

    private static void Card(SKCanvas canvas, SKRect box, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawRoundRect(box, 36, 36, paint);
    }

    /// <summary>The picture scaled to fit the box, keeping its shape, centred.</summary>
    private static void DrawFitted(SKCanvas canvas, Picture picture, SKRect box)
    {
        if (picture.Width <= 0 || picture.Height <= 0) return;
        float scale = Math.Min(box.Width / picture.Width, box.Height / picture.Height);
        float w = picture.Width * scale, h = picture.Height * scale;
        var target = SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h);
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, picture.Rgba);
        if (image != null) canvas.DrawImage(image, target, new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    private static SKRect Inset(SKRect box, float by) => new(box.Left + by, box.Top + by, box.Right - by, box.Bottom - by);

    private static SKColor Sk(ColorRgba c) => new(ColorRgba.ToByte(c.R), ColorRgba.ToByte(c.G), ColorRgba.ToByte(c.B), ColorRgba.ToByte(c.A));

    /// <summary>Dark ink on a light background, near-white on a dark one.</summary>
    private static SKColor InkOn(SKColor background) =>
        Luma(background) > 0.5f ? new SKColor(0x3A, 0x24, 0x40) : new SKColor(0xFC, 0xF8, 0xFF);

    /// <summary>A card a little lighter (or, on a light page, whiter) than the page.</summary>
    private static SKColor CardOn(SKColor background) =>
        Luma(background) > 0.5f ? new SKColor(255, 255, 255, 170) : new SKColor(255, 255, 255, 36);

    private static float Luma(SKColor c) => (0.2126f * c.Red + 0.7152f * c.Green + 0.0722f * c.Blue) / 255f;
}
