/*
 * Lays out character art on PNG pages for checking by eye. Render resolves each category name, has
 * a page method draw onto a surface sized beforehand, and passes the resulting image to Save,
 * which encodes and disposes it. One art section serves all the pages of a run. The page methods
 * compute their height before drawing, so the size formulas and the drawing steps must change
 * together.
 */
using SkiaSharp;

namespace Tavorine.Art.Characters;

/// <summary>
/// PNG pages for a person to look over the character art: one page per category with its free tiles and its
/// catalogue tiles, each labelled with its index, and a page of assembled characters (the default one and
/// random ones).
/// </summary>
public static class ContactSheet
{
    private const int Columns = 10;
    /// <summary>
    /// The extra 16 leaves a margin of 8 on each side of a tile, matching the x + 8 and top + 8
    /// where tiles are drawn.
    /// </summary>
    private const int Cell = TileRenderer.Size + 16;
    private const int LabelHeight = 26;
    private const int Pad = 24;
    private static readonly SKColor Paper = new(246, 243, 238);
    private static readonly SKColor CellColour = new(233, 229, 240);
    private static readonly SKColor Text = new(60, 50, 70);

    /// <summary>Writes every category's page and the characters page, from <paramref name="art"/> (freshly drawn art when none is given).</summary>
    public static void Render(string dir, IArtSection? art = null) => Render(dir, CharacterCategories.All.Select(c => c.Name), true, art);

    /// <summary>Writes the pages of the named categories, and the characters page when asked.</summary>
    internal static void Render(string dir, IEnumerable<string> categories, bool characters, IArtSection? art = null)
    {
        Directory.CreateDirectory(dir);
        art ??= new CharacterArt();
        // A name that matches no category is skipped without an error, so a mistyped name shows up
        // only as a missing page.
        foreach (var name in categories)
            if (CharacterCategories.Find(name) is { } category)
                Save(CategoryPage(art, category), Path.Combine(dir, $"{category.Name}.png"));
        if (characters) Save(CharactersPage(art), Path.Combine(dir, "characters.png"));
    }

    private static SKImage CategoryPage(IArtSection art, PartCategory category)
    {
        // Rounds up to whole rows: 18 tiles need 2 rows, 20 also need 2, and 0 need none.
        int Rows(int n) => (n + Columns - 1) / Columns;
        // Must mirror the loop below: 50 for the path heading plus the rows, and nothing for an
        // empty section, which the loop skips.
        int SectionHeight(int n) => n == 0 ? 0 : 50 + Rows(n) * (Cell + LabelHeight);
        int width = Pad * 2 + Columns * Cell;
        int height = Pad * 2 + 60 + SectionHeight(category.FreeCount) + SectionHeight(category.CatalogueCount);
        using var surface = PartCanvas.NewSurface(width, height);
        var c = surface.Canvas;
        c.Clear(Paper);
        using var title = Font(40);
        using var small = Font(20);
        DrawText(c, $"{category.Name}  ({category.Shape}, {category.FreeCount} free, {category.CatalogueCount} catalogue)", Pad, Pad + 40, title);
        float y = Pad + 70;
        foreach (bool catalogue in new[] { false, true })
        {
            int n = category.Count(catalogue);
            if (n == 0) continue;
            string path = $"{PartPath.Root}/{category.Name}/{category.Name}{(catalogue ? "Compra" : "")}";
            DrawText(c, path, Pad, y + 28, small);
            y += 50;
            for (int i = 0; i < n; i++)
            {
                float x = Pad + i % Columns * Cell;
                // Integer division picks the row and the remainder picks the column, so tile 13
                // lands in column 3 of row 1, counting from zero.
                float top = y + i / Columns * (Cell + LabelHeight);
                using (var cell = Brush.FillPaint(CellColour)) c.DrawRoundRect(x + 4, top + 4, Cell - 8, Cell - 8, 14, 14, cell);
                // White leaves the tile's colours unchanged under the modulate filter. When there
                // is no picture the cell stays empty but still gets its label.
                if (art.DrawAt(path, i) is { } tile) CharacterPortrait.DrawTinted(c, tile, SKColors.White, x + 8, top + 8);
                DrawText(c, catalogue ? CatalogueThemes.Label(category.Name, i) : i.ToString(System.Globalization.CultureInfo.InvariantCulture), x + 8, top + Cell + 16, small);
            }
            y += Rows(n) * (Cell + LabelHeight);
        }
        return surface.Snapshot();
    }

    private static SKImage CharactersPage(IArtSection art)
    {
        const float scale = 0.42f;
        // The casts drop fractions so that the page gets whole pixel sizes; the figures themselves
        // are drawn at the exact scale.
        int figureW = (int)(CharacterFrame.Width * scale), figureH = (int)(CharacterFrame.Height * scale);
        int width = Pad * 2 + 4 * figureW, height = Pad * 2 + 2 * (figureH + 40);
        using var surface = PartCanvas.NewSurface(width, height);
        var c = surface.Canvas;
        c.Clear(Paper);
        using var font = Font(24);
        // The default and six random looks make seven figures, which fit the 4 by 2 grid that the
        // page size assumes. More than eight would run off the bottom.
        var looks = new List<(string label, CharacterLook look)> { ("default", CharacterLook.Default()) };
        for (int i = 1; i <= 6; i++) looks.Add(($"random {i}", CharacterLook.Random(i)));
        for (int i = 0; i < looks.Count; i++)
        {
            float x = Pad + i % 4 * figureW, y = Pad + i / 4 * (figureH + 40);
            DrawText(c, looks[i].label, x + 10, y + 28, font);
            // Restoring to this point after each figure keeps the translation and scale from
            // piling up on the next one.
            int save = c.Save();
            c.Translate(x, y + 36);
            c.Scale(scale);
            CharacterPortrait.Draw(c, art, looks[i].look);
            c.RestoreToCount(save);
        }
        return surface.Snapshot();
    }

    private static SKFont Font(float size) =>
        new(SKTypeface.FromFamilyName("DejaVu Sans") ?? SKTypeface.Default, size);

    private static void DrawText(SKCanvas c, string text, float x, float y, SKFont font)
    {
        using var paint = Brush.FillPaint(Text);
        c.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    }

    /// <summary>
    /// Takes ownership of the image and disposes it after writing, so callers must not use it
    /// again. An existing file of the same name is overwritten.
    /// </summary>
    private static void Save(SKImage image, string file)
    {
        using (image)
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var stream = File.Create(file))
            data.SaveTo(stream);
    }
}
