/*
 * Collects labelled pictures and writes them as a single PNG. Add and AddStretched only queue
 * items with their drawn size; Save does the work, asking Layout for every position and the page
 * height, then painting the title and, for each item, a checkerboard, the picture and the label.
 * The queue is not emptied by saving.
 */
using SkiaSharp;
using Tavorine.Engine.Pictures;

namespace Tavorine.Art.Interface;

/// <summary>One PNG page of a contact sheet: pictures laid out in rows on a checkerboard, each with its label.</summary>
internal sealed class ContactSheetPage
{
    /// <summary>
    /// The width is fixed, while the height grows with the number of rows.
    /// </summary>
    private const int PageWidth = 2200;
    private const int Gap = 16;
    private const int LabelHeight = 26;
    /// <summary>
    /// Size is the space a picture takes on the page. Stretch is null for plainly scaled pictures,
    /// and its presence asks for nine-patch drawing.
    /// </summary>
    private readonly List<(string Label, Picture Picture, SKSize Size, SKSize? Stretch)> items = new();

    public ContactSheetPage(string slug, string title)
    {
        Slug = slug;
        Title = title;
    }

    /// <summary>The page's file name without number and extension, e.g. "backgrounds".</summary>
    public string Slug { get; }

    public string Title { get; }

    /// <summary>Adds a picture scaled down to fit <paramref name="maxSide"/> (never scaled up).</summary>
    public void Add(string label, Picture picture, float maxSide)
    {
        // The longer side decides: 1024 × 512 with a limit of 256 gives 0.25 and so 256 × 128,
        // while a 100 × 50 picture keeps its size.
        float scale = Math.Min(1f, maxSide / Math.Max(picture.Width, picture.Height));
        items.Add((label, picture, new SKSize(picture.Width * scale, picture.Height * scale), null));
    }

    /// <summary>Adds a sliced picture drawn nine-patch into a box of the given size.</summary>
    public void AddStretched(string label, Picture picture, float width, float height) =>
        items.Add((label, picture, new SKSize(width, height), new SKSize(width, height)));

    public void Save(string file)
    {
        // The layout must come first, because the surface cannot be created before the height is
        // known.
        var rows = Layout(out float height);
        var info = new SKImageInfo(PageWidth, (int)Math.Ceiling(height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xFA, 0xF7, 0xFC));
        using var font = new SKFont(SKTypeface.Default, 22);
        using var text = new SKPaint { IsAntialias = true, Color = Pastel.Plum };
        canvas.DrawText(Title, Gap, 40, font, text);
        foreach (var (item, x, y) in rows)
        {
            var box = SKRect.Create(x, y, item.Size.Width, item.Size.Height);
            Checkerboard(canvas, box);
            using var image = ToImage(item.Picture);
            using var paint = new SKPaint { IsAntialias = true };
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            // A stretched item whose picture has no slice falls to the other branch and is simply
            // scaled to its box.
            if (item.Stretch != null && !item.Picture.Slice.IsEmpty)
            {
                var s = item.Picture.Slice;
                // The slice holds the four border widths, and the centre is what remains: a 96 ×
                // 96 picture with borders of 30 has a centre of 36 × 36.
                var centre = SKRectI.Create(s.Left, s.Top, item.Picture.Width - s.Left - s.Right, item.Picture.Height - s.Top - s.Bottom);
                canvas.DrawImageNinePatch(image, centre, box, SKFilterMode.Linear);
            }
            else
            {
                canvas.DrawImage(image, box, sampling, paint);
            }
            // The baseline lies 20 below the picture, within the 26 that Layout reserves for the
            // label.
            canvas.DrawText(item.Label, x, y + item.Size.Height + 20, font, text);
        }
        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        Tavorine.Engine.Files.WholeFile.Write(file, data.AsSpan());
    }

    /// <summary>
    /// Places items from left to right in the order they were added and starts a new row when one
    /// would cross the right margin. Rows begin at y 60, below the title; an empty list still gives
    /// a height of 102.
    /// </summary>
    private List<((string Label, Picture Picture, SKSize Size, SKSize? Stretch) Item, float X, float Y)> Layout(out float height)
    {
        var placed = new List<((string, Picture, SKSize, SKSize?), float, float)>();
        float x = Gap, y = 60, rowHeight = 0;
        foreach (var item in items)
        {
            // Narrow pictures still take up 120, to leave room for their labels.
            float width = Math.Max(item.Size.Width, 120);
            // The second test keeps an item wider than the page in the row it starts, so it does
            // not leave an empty row behind.
            if (x + width > PageWidth - Gap && x > Gap)
            {
                x = Gap;
                y += rowHeight + LabelHeight + Gap;
                rowHeight = 0;
            }
            placed.Add((item, x, y));
            x += width + Gap;
            rowHeight = Math.Max(rowHeight, item.Size.Height);
        }
        // The loop adds a row's height only when it wraps, so the last row is added here.
        height = y + rowHeight + LabelHeight + Gap;
        return placed;
    }

    private static void Checkerboard(SKCanvas canvas, SKRect box)
    {
        using var light = new SKPaint { Color = new SKColor(0xF0, 0xEC, 0xF3) };
        using var dark = new SKPaint { Color = new SKColor(0xE2, 0xDC, 0xE8) };
        canvas.Save();
        // Cells are always 16 wide, so the clip trims those that would run past the box.
        canvas.ClipRect(box);
        canvas.DrawRect(box, light);
        const int cell = 16;
        // Odd rows start one cell further right and cells are two apart: row 0 begins at offsets 0
        // and 32, row 1 at 16 and 48.
        for (float y = box.Top; y < box.Bottom; y += cell)
            for (float x = box.Left + ((int)((y - box.Top) / cell) % 2) * cell; x < box.Right; x += 2 * cell)
                canvas.DrawRect(x, y, cell, cell, dark);
        canvas.Restore();
    }

    private static SKImage ToImage(Picture picture)
    {
        // The picture's bytes are read as red, green, blue and alpha with unpremultiplied colour,
        // unlike the page's own premultiplied surface.
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, picture.Rgba);
    }
}
