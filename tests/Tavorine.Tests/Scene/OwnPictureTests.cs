/*
 * Follows a user's own picture from the folder picker, or from a drop on the window, to the scene
 * background and the file kept for the next run. Tests write real image files into a folder of
 * their own inside the editor's data folder, where the picker starts. Pick opens the background
 * panel, presses the picture's tile and then runs frames until the worker has finished. The
 * outcome is read in three places: the sprite shown, the background name in the scene record, and
 * the file at PNGUploader.BackgroundPath.
 */
using SkiaSharp;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Platform;
using static Tavorine.Tests.Editor.EditorFixture;

namespace Tavorine.Tests.Scene;

public class OwnPictureTests : IDisposable
{
    private readonly SceneFixture f = new();
    private readonly string pictures;

    /// <summary>
    /// The fixture is a field initialiser, so the editor and its picker exist before this body
    /// runs. Starting the picker in the test folder keeps it away from the user's own pictures and
    /// makes the tile lists predictable.
    /// </summary>
    public OwnPictureTests()
    {
        pictures = Directory.CreateDirectory(Path.Combine(f.Editor.DataDir, "MyPictures")).FullName;
        Picker.startFolder = pictures;
    }

    public void Dispose()
    {
        // .NET cannot name a file whose name is not UTF-8, so the folder could not be deleted with it in it.
        if (oddlyNamed) Shell("rm -f \"$0/caf$(printf '\\351').jpg\"", pictures);
        f.Dispose();
    }

    /// <summary>
    /// Set just before the one test that needs it renames its file, so Dispose removes that file
    /// even when a later assertion fails.
    /// </summary>
    private bool oddlyNamed;

    /// <summary>
    /// With sh -c, the arguments after the script become $0, $1 and so on, so paths need no quoting
    /// in the script text. Waiting for the exit means the file is renamed or gone when this
    /// returns.
    /// </summary>
    private static void Shell(string script, params string[] arguments)
    {
        using var shell = System.Diagnostics.Process.Start("sh", ["-c", script, .. arguments]);
        shell.WaitForExit();
    }

    private PictureFolderPicker Picker => (PictureFolderPicker)f.Control.uploader!.galleryPicker!;
    private SceneObject Background => f.Control.controlFondo!.fondo!;

    /// <summary>
    /// Encodes a plain one-colour bitmap, because these tests look at sizes and names, not at
    /// content. The format does not follow from the name: a .png file needs Png passed as well, as
    /// Jpeg is the default. Without a folder the file goes to the test folder.
    /// </summary>
    private string Write(string name, int w, int h, SKEncodedImageFormat format = SKEncodedImageFormat.Jpeg, string? folder = null)
    {
        using var bitmap = new SKBitmap(w, h);
        bitmap.Erase(new SKColor(120, 200, 230));
        using var data = bitmap.Encode(format, 90);
        string path = Path.Combine(folder ?? pictures, name);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    /// <summary>
    /// The codec gets the dimensions from the file's header, without decoding the pixels.
    /// </summary>
    private static (int, int) SizeOf(string file)
    {
        using var codec = SKCodec.Create(file)!;
        return (codec.Info.Width, codec.Info.Height);
    }

    /// <summary>The background panel's first tile, then a tap on the picture's tile in the picker.</summary>
    private void Pick(string fileName)
    {
        f.Editor.OpenCategory("fondo");
        f.PressTile("fondo_none");
        Assert.True(Picker.IsOpen);
        f.Editor.Press(fileName);
        WaitUntilOpened();
    }

    /// <summary>The picture is opened on a worker; the frames go on until it shows.</summary>
    private void WaitUntilOpened()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Frames have to run while the worker is busy, since its result is taken over on a frame.
        // The short sleep leaves the worker time, and after 60 seconds the assertion below fails
        // where the loop would otherwise hang.
        while (f.Control.uploader!.OpeningBackground && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            Thread.Sleep(2);
            f.Editor.Runtime.Frame();
        }
        Assert.False(f.Control.uploader!.OpeningBackground);
    }

    [Fact]
    public void A_large_own_picture_becomes_the_background_at_most_1080_a_side_and_is_kept_for_next_time()
    {
        // The longer side is brought down to 1080 and the other follows in proportion: 3000 × 1080
        // / 4000 = 810. The kept file must have the reduced size too, not just the sprite.
        Write("beach.jpg", 4000, 3000);
        f.EnterScene();
        Pick("beach.jpg");

        var shown = Background.GetComponent<Image>()!.Sprite!;
        Assert.Equal(("LoadedFondo", 1080, 810), (shown.Name, shown.Width, shown.Height));
        Assert.Equal((1080, 810), SizeOf(PNGUploader.BackgroundPath));
        Assert.Equal("LoadedFondo", f.Control.personajeslista.Fondo);
        Assert.False(Picker.IsOpen);

        // Takes the picture off the screen first, so entering the scene has to bring it back from
        // what was kept.
        f.Control.controlFondo!.QuitarFondo();
        f.EnterScene();
        Assert.Equal(("LoadedFondo", "mascara"), (SpriteOf(Background), SpriteOf(f.Control.controlFondo.piso)));
        Assert.True(f.Control.panelPersonajeCargar!.ActiveSelf);
    }

    [Fact]
    public void Picking_twice_keeps_only_the_second_picture()
    {
        // Both picks go to the same path, so the second size shows that the first picture was
        // replaced although the source formats differ.
        Write("first.png", 300, 200, SKEncodedImageFormat.Png);
        Write("second.jpg", 640, 480);
        f.EnterScene();
        Pick("first.png");
        Pick("second.jpg");
        Assert.Equal((640, 480), SizeOf(PNGUploader.BackgroundPath));
    }

    [Fact]
    public void An_unreadable_picture_is_reported_and_changes_nothing()
    {
        // The extension gets the file into the picker's list, but its content is text, so it fails
        // only when opened. A background is set beforehand to show that it survives: the stored
        // name fondo_1 appears as sprite fondo_0_1.
        File.WriteAllText(Path.Combine(pictures, "notes.jpg"), "not a picture");
        f.Control.guardarFondo("fondo_1");
        f.EnterScene();
        Pick("notes.jpg");

        Assert.Equal("fondo_0_1", SpriteOf(Background));
        Assert.Equal("fondo_1", f.Control.personajeslista.Fondo);
        Assert.False(File.Exists(PNGUploader.BackgroundPath));
        Assert.True(f.Control.panelConfirmacion!.ActiveSelf);
        Assert.Contains(f.Editor.Log.Warnings, l => l.StartsWith("Couldn't load texture from", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_own_background_whose_file_is_gone_shows_the_plain_background_and_the_scene_still_comes_back()
    {
        f.Save("Aiko");
        f.EnterScene();
        f.Place("Aiko");
        // Stores the name for an own picture without a picture file ever being written. The
        // restart must then fall back to mascara with a warning, and still place Aiko.
        f.Control.guardarFondo("LoadedFondo");

        f.Restart();

        Assert.Equal("mascara", SpriteOf(Background));
        Assert.Equal(["Aiko"], f.Placed);
        Assert.Contains(f.Editor.Log.Warnings, l => l.Contains("plain background"));
    }

    [Fact]
    public void Cancelling_the_picker_leaves_background_and_stored_name_as_they_were()
    {
        f.Control.guardarFondo("fondo_1");
        f.EnterScene();
        f.Editor.OpenCategory("fondo");
        f.PressTile("fondo_none");
        // Closing without a choice must leave both the sprite and the stored name, which are
        // checked together because either could change alone.
        f.Editor.Press("btnCerrarGaleria");

        Assert.False(Picker.IsOpen);
        Assert.Equal(("fondo_0_1", "fondo_1"), (SpriteOf(Background), f.Control.personajeslista.Fondo));
    }

    [Fact]
    public void The_picker_browses_into_folders_and_back_up()
    {
        // The list is expected to hold the way up first, then folders with a trailing slash, then
        // pictures. The text file does not show.
        var holidays = Directory.CreateDirectory(Path.Combine(pictures, "holidays")).FullName;
        Write("sea.png", 50, 40, SKEncodedImageFormat.Png, holidays);
        Write("cat.jpg", 50, 40);
        File.WriteAllText(Path.Combine(pictures, "readme.txt"), "");
        f.EnterScene();
        f.Editor.OpenCategory("fondo");
        f.PressTile("fondo_none");

        Assert.Equal(["..", "holidays/", "cat.jpg"], Tiles());
        f.Editor.Press("holidays/");
        Assert.Equal(holidays, Picker.Folder);
        Assert.Equal(["..", "sea.png"], Tiles());
        f.Editor.Press("..");
        Assert.Equal(pictures, Picker.Folder);

        // A folder that does not exist is not entered: the picker stays where it was.
        Picker.folderPath!.Value = Path.Combine(pictures, "no such folder");
        Picker.Open(Picker.folderPath.Value);
        Assert.Equal(pictures, Picker.Folder);
    }

    [Fact]
    public void Thumbnails_arrive_from_the_worker_and_a_broken_file_shows_the_broken_mark()
    {
        Write("cat.jpg", 800, 600);
        File.WriteAllText(Path.Combine(pictures, "broken.png"), "x");
        f.EnterScene();
        f.Editor.OpenCategory("fondo");
        f.PressTile("fondo_none");
        // A tile holds several objects, so its picture is the first child that has an Image. It is
        // looked up again at each call.
        Image Thumb(string tile) => f.Editor.Find(tile).Children.Select(c => c.GetComponent<Image>()).First(i => i != null)!;
        // Until the worker delivers, a tile shows mascara. Waiting for both tiles matters because
        // the good and the broken file may finish in either order.
        f.Editor.Engine.FramesUntil(() => SpriteOf(Thumb("cat.jpg").SceneObject) != "mascara" && SpriteOf(Thumb("broken.png").SceneObject) != "mascara");
        var thumb = Thumb("cat.jpg").Sprite!;
        // The longer side gets the thumbnail size and 800 by 600 keeps its proportion, so the
        // height of 180 is three quarters of the width.
        Assert.Equal((PictureFolderPicker.ThumbnailSize, 180), (thumb.Width, thumb.Height));
        Assert.Equal(Picker.brokenIcon, Thumb("broken.png").Sprite);
    }

    [Fact]
    public void A_picture_dropped_on_the_window_becomes_the_background_and_other_files_are_left_alone()
    {
        string path = Write("dropped.jpg", 500, 400);
        f.EnterScene();
        // A path with a .txt name is ignored silently: no background file and no confirmation
        // panel, unlike an unreadable picture chosen in the picker.
        DroppedFiles.Deliver(Path.Combine(pictures, "notes.txt"));
        Assert.False(File.Exists(PNGUploader.BackgroundPath));
        Assert.False(f.Control.panelConfirmacion!.ActiveSelf);
        DroppedFiles.Deliver(path);
        WaitUntilOpened();
        Assert.Equal((500, 400), SizeOf(PNGUploader.BackgroundPath));
        Assert.Equal("LoadedFondo", f.Control.personajeslista.Fondo);
    }

    [Fact]
    public void A_picture_whose_name_is_not_utf8_shows_under_a_readable_name_and_can_be_picked()
    {
        string written = Write("plain.jpg", 320, 240);
        // The name "café.jpg" with its é in Latin-1, a byte that is not UTF-8: only a shell can name it so here.
        oddlyNamed = true;
        // The file is written under a plain name and then renamed: $0 is that file and $1 the
        // folder, and printf puts out the single byte 0xE9.
        Shell("mv \"$0\" \"$1/caf$(printf '\\351').jpg\"", written, pictures);
        f.EnterScene();

        Pick("café.jpg");

        Assert.Equal((320, 240), SizeOf(PNGUploader.BackgroundPath));
        Assert.Equal("LoadedFondo", f.Control.personajeslista.Fondo);
    }

    /// <summary>
    /// Inactive children are skipped, so only the tiles on show count, in list order.
    /// </summary>
    private List<string> Tiles() => Picker.tileList!.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToList();
}
