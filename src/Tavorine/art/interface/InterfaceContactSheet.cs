/*
 * Draws the pictures of the interface and scene sections onto titled pages and saves each page as
 * a numbered PNG. Render builds both sections, collects the interface pages first and the scene
 * pages after them, then writes them in that order. The page builders ask the sections for paths
 * and counts where they can, so most additions there show up without a change here. Missing
 * pictures are not handled: the builders assume that every path and index they ask for is drawn.
 */
using Tavorine.Art.Scene;

namespace Tavorine.Art.Interface;

/// <summary>
/// Renders every interface and scene picture into PNG pages for a person to look at: category buttons,
/// the button list, nine-patch faces stretched, icons and badges, start and loading screens, colour picker,
/// backgrounds with their tiles, floors, decorations and label frames.
/// </summary>
public static class InterfaceContactSheet
{
    /// <summary>Writes the pages into <paramref name="dir"/> and answers their file paths.</summary>
    public static IReadOnlyList<string> Render(string dir)
    {
        // Does nothing when the directory already exists; files left there under other names stay
        // beside the new pages.
        Directory.CreateDirectory(dir);
        var ui = new InterfaceArt();
        var scene = new SceneArt();
        var pages = new List<ContactSheetPage>
        {
            ListPage("category-buttons", "Category buttons (normal / selected by index)", ui, InterfacePictures.CategoryButtons, InterfacePictures.CategoryButtonsSelected),
            ListPage("button-list", "Button list Sprites/botones/botones", ui, InterfacePictures.Buttons),
            FacesPage(ui),
            SinglesPage(ui),
            ScreensPage(ui),
        };
        // ScenePages is a lazy iterator, and AddRange runs it to its end here, so every page
        // exists before the first file is written.
        pages.AddRange(ScenePages(scene));
        var files = new List<string>();
        for (int i = 0; i < pages.Count; i++)
        {
            // The number is the page's place in the list, from 1: the first file is
            // "01-category-buttons.png". Inserting a page renames all that follow.
            string file = Path.Combine(dir, $"{i + 1:00}-{pages[i].Slug}.png");
            pages[i].Save(file);
            files.Add(file);
        }
        return files;
    }

    private static ContactSheetPage ListPage(string slug, string title, InterfaceArt section, params string[] paths)
    {
        var page = new ContactSheetPage(slug, title);
        // The first path alone sets the count, so any further list must be at least as long.
        // Pictures of one index are added side by side, which puts normal and selected next to
        // each other.
        int count = section.Count(paths[0]);
        for (int i = 0; i < count; i++)
            foreach (var path in paths)
                page.Add($"{i}", section.DrawAt(path, i)!, 170);
        return page;
    }

    private static ContactSheetPage FacesPage(InterfaceArt ui)
    {
        var page = new ContactSheetPage("faces", "Nine-patch faces: as drawn, then stretched");
        // The dialog backdrop is appended by hand because InterfaceArt registers it separately
        // from the button list's faces.
        foreach (var (path, _) in ButtonList.FacesByPath.Append((InterfacePictures.DialogBackdrop, ButtonFaces.DialogBackdrop)))
        {
            var picture = ui.Draw(path)!;
            page.Add(Short(path), picture, 260);
            // A face without slice edges is shown only as drawn.
            if (picture.Slice.IsEmpty) continue;
            // More than twice as high as wide counts as tall and grows only in height: 40 × 100
            // becomes 40 × 320. Others grow mainly in width: 240 × 72 becomes 460 × 90.
            bool tall = picture.Height > picture.Width * 2;
            float width = tall ? picture.Width : 460, height = tall ? 320 : picture.Height * 1.25f;
            page.AddStretched($"{Short(path)} {width:0}x{height:0}", picture, width, height);
        }
        var plain = ui.DrawAt(InterfacePictures.Buttons, InterfacePictures.OptionButtonPlainIndex)!;
        // The marked face lives in a scene list, not in the button list, so a scene section is
        // needed here. Both faces are then stretched to the same size for comparison.
        var marked = new SceneArt().DrawAt(InterfacePictures.OptionButtonMarkedList, InterfacePictures.OptionButtonMarkedIndex)!;
        page.Add("option plain (botones 53)", plain, 200);
        page.Add("option marked (fondo 3)", marked, 200);
        page.AddStretched("plain 420x150", plain, 420, 150);
        page.AddStretched("marked 420x150", marked, 420, 150);
        return page;
    }

    private static ContactSheetPage SinglesPage(InterfaceArt ui)
    {
        var page = new ContactSheetPage("icons", "Icons, badges, coin, chest, picker and loading pieces");
        // These paths have their place on the faces and screens pages. Any other single picture
        // lands on this page, including newly registered ones.
        var skip = new HashSet<string>(ButtonList.FacesByPath.Select(f => f.Path))
        {
            InterfacePictures.DialogBackdrop, InterfacePictures.Logo, InterfacePictures.StartBackground,
            InterfacePictures.ColourPalette, InterfacePictures.DarkPalette, InterfacePictures.HueStrip,
        };
        foreach (var path in ui.Paths.Where(p => !skip.Contains(p)))
            page.Add(Short(path), ui.Draw(path)!, 330);
        return page;
    }

    private static ContactSheetPage ScreensPage(InterfaceArt ui)
    {
        var page = new ContactSheetPage("screens", "Logo, start background, colour palettes");
        page.Add("logo", ui.Draw(InterfacePictures.Logo)!, 920);
        page.Add("start background", ui.Draw(InterfacePictures.StartBackground)!, 900);
        foreach (var path in new[] { InterfacePictures.ColourPalette, InterfacePictures.DarkPalette, InterfacePictures.HueStrip })
            page.Add(Short(path), ui.Draw(path)!, 512);
        return page;
    }

    private static IEnumerable<ContactSheetPage> ScenePages(SceneArt scene)
    {
        var backgrounds = new ContactSheetPage("backgrounds", "Backgrounds Sprites/fondo/fondo_0_<i>");
        // The tile count decides how many backgrounds are drawn, so each tile index needs a
        // full-size picture of the same index. Floors, items and label frames below follow the
        // same rule.
        for (int i = 0; i < scene.Count(ScenePictures.BackgroundTiles); i++)
            backgrounds.Add($"fondo_0_{i}", scene.Draw(ScenePictures.Background(i))!, 520);
        yield return backgrounds;

        var floors = new ContactSheetPage("floors", "Floors Sprites/piso/piso_0_<i>");
        for (int i = 0; i < scene.Count(ScenePictures.FloorTiles); i++)
            floors.Add($"piso_0_{i}", scene.Draw(ScenePictures.Floor(i))!, 700);
        yield return floors;

        var tiles = new ContactSheetPage("scene-tiles", "Tiles of every scene category");
        foreach (var category in ScenePictures.TiledCategories)
        {
            string path = ScenePictures.Tiles(category);
            for (int i = 0; i < scene.Count(path); i++) tiles.Add($"{Short(path)} {i}", scene.DrawAt(path, i)!, 150);
        }
        yield return tiles;

        // Gives one page per item category, so the number of files, and the number in front of the
        // label page, depends on the category list.
        foreach (var category in ScenePictures.ItemCategories)
        {
            var page = new ContactSheetPage($"items-{category}", $"Items Sprites/{ScenePictures.Folder(category)}/{category}_0_<i>");
            for (int i = 0; i < scene.Count(ScenePictures.Tiles(category)); i++)
                page.Add($"{category}_0_{i}", scene.Draw(ScenePictures.Item(category, i))!, 420);
            yield return page;
        }

        var labels = new ContactSheetPage("label-frames", "Label frames Sprites/texto/texto_<i>");
        for (int i = 0; i < scene.Count(ScenePictures.Tiles(ScenePictures.Labels)); i++)
            labels.Add($"texto_{i}", scene.Draw(ScenePictures.LabelFrame(i))!, 560);
        yield return labels;
    }

    /// <summary>
    /// Keeps what follows the last slash, or the whole path when there is none.
    /// </summary>
    private static string Short(string path) => path[(path.LastIndexOf('/') + 1)..];
}
