/*
 * Checks how pictures of the character are taken, numbered, written to the album, shared and used
 * as slot icons, and what the user is told when that fails. Each test builds its own SlotFixture,
 * with settings from Refusing when a permission has to be denied. It then presses a button or runs
 * a menu command and lets a frame pass, because the picture routine waits for the end of the
 * frame. Results are read from files on disk, from the message panel through Message, and from the
 * lists of opened and copied paths. Two tests start a watcher coroutine ahead of the picture
 * routine to see the screen while it is being taken.
 */
using SkiaSharp;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Screens.Editor;
using Tavorine.Shell;

namespace Tavorine.Tests.Slots;

public class PictureTests
{
    /// <summary>
    /// Both permissions default to granted, so a call names only what it denies: Refusing(gallery:
    /// false) still allows writing to storage.
    /// </summary>
    private static AppSettings Refusing(bool gallery = true, bool storage = true) =>
        new() { Permissions = new AppSettings.PermissionSettings { GalleryAccess = gallery, StorageWrite = storage } };

    private static (string, string) Message(SlotFixture f) => (f.TextIn("panelConfirmacion", "texto1"), f.TextIn("panelConfirmacion", "texto2"));

    [Fact]
    public void The_photo_button_names_pictures_by_the_counter_and_saves_them_in_the_album()
    {
        using var f = new SlotFixture();
        for (int i = 0; i < 2; i++)
        {
            f.Editor.Press("btnFoto");
            f.Runtime.Frame();
            f.CloseMessages();
        }
        // Directory.GetFiles promises no order, so the names are sorted before they are compared.
        var files = Directory.GetFiles(f.Editor.Platform.AlbumFolder).Select(Path.GetFileName).Order();
        Assert.Equal(["capture0.JPG", "capture1.JPG"], files);
        // The counter holds the next number to try: after capture0 and capture1 it stands at 2.
        Assert.Equal(2, f.DataManager.ObtenerIndiceFotos());
        using var picture = SKBitmap.Decode(Path.Combine(f.Editor.Platform.AlbumFolder, "capture0.JPG"));
        Assert.Equal((1080, 1332), (picture.Width, picture.Height));
        Assert.True(f.Editor.Screen.ReferenceRequests >= 2);
    }

    [Fact]
    public void A_photo_never_replaces_a_picture_already_in_the_album_and_takes_the_next_free_number()
    {
        using var f = new SlotFixture();
        string album = f.Editor.Platform.AlbumFolder;
        Directory.CreateDirectory(album);
        // Three bytes cannot be mistaken for a real capture, so any overwriting would show in the
        // comparison below.
        byte[] older = [1, 2, 3];
        // The gap at 2 makes both steps visible: the first photo passes 0 and 1 and takes 2, the
        // second passes 3 and takes 4, and the counter ends at 5.
        foreach (var name in new[] { "capture0.JPG", "capture1.JPG", "capture3.JPG" }) File.WriteAllBytes(Path.Combine(album, name), older);

        for (int i = 0; i < 2; i++)
        {
            f.Editor.Press("btnFoto");
            f.Runtime.Frame();
            f.CloseMessages();
        }

        Assert.All(["capture0.JPG", "capture1.JPG", "capture3.JPG"], name => Assert.Equal(older, File.ReadAllBytes(Path.Combine(album, name))));
        // The size limit tells a real picture from an empty or cut-off file without fixing the
        // exact length, which depends on the encoder.
        Assert.True(new FileInfo(Path.Combine(album, "capture2.JPG")).Length > 1000);
        Assert.True(new FileInfo(Path.Combine(album, "capture4.JPG")).Length > 1000);
        Assert.Equal(5, f.DataManager.ObtenerIndiceFotos());
    }

    [Fact]
    public void The_gallery_refuses_to_replace_a_picture_of_the_same_name()
    {
        using var f = new SlotFixture();
        var gallery = f.Editor.Platform.Services.Gallery;
        gallery.SaveToAlbum([1], PNGUploader.Album, "mine.JPG");
        Assert.True(gallery.Contains(PNGUploader.Album, "mine.JPG"));
        // The gallery enforces this itself, so a caller that picks a used name gets an exception
        // instead of destroying the user's picture.
        Assert.Throws<IOException>(() => gallery.SaveToAlbum([2], PNGUploader.Album, "mine.JPG"));
        Assert.Equal([1], File.ReadAllBytes(Path.Combine(f.Editor.Platform.AlbumFolder, "mine.JPG")));
        // The refused save must not leave a partial file beside the picture either.
        Assert.False(File.Exists(Path.Combine(f.Editor.Platform.AlbumFolder, "mine.JPG.part")));
    }

    [Fact]
    public void While_the_picture_is_taken_the_interface_is_hidden_and_after_it_everything_is_back()
    {
        using var f = new SlotFixture();
        var hiddenInterface = new[] { f.Control.botones!, f.Control.panelPrincipal!, f.Editor.Find("btnPantallaCompleta") };
        // Stays null until the watcher resumes, so a watcher that never ran fails the test.
        bool[]? during = null;
        // The watcher waits for the same end of frame as the picture routine and runs just before it.
        f.Control.uploader!.StartCoroutine(Watch());
        f.Control.uploader.capturarImagen("capture", "x");
        f.Runtime.Frame();
        Assert.Equal([false, false, false], during!);
        Assert.All(hiddenInterface, o => Assert.True(o.ActiveSelf));
        Assert.Equal(("Saved successfully", "Save direction:tavorine"), Message(f));

        System.Collections.IEnumerator Watch()
        {
            yield return WaitForEndOfFrame.Instance;
            during = hiddenInterface.Select(o => o.ActiveSelf).ToArray();
        }
    }

    [Fact]
    public void The_slot_picture_is_taken_with_the_face_raised_into_its_band_and_then_the_body_view_is_back()
    {
        using var f = new SlotFixture();
        f.Editor.OpenCategory("boca");
        f.Runtime.Advance(0.4f);
        var framing = f.Editor.Find("Encuadre");
        float? during = null;
        // The steps of SaveAs are written out here because the watcher has to start between the
        // menu command and the confirmation. Confirm begins the picture and also runs the frame it
        // ends in, so a watcher started after it would see only the restored view.
        f.MenuSave();
        f.NameInput.Value = "Mika";
        f.Control.uploader!.StartCoroutine(Watch());
        f.Confirm();
        Assert.Equal(CharacterLayout.PortraitPose.Y, during);
        // By the end of that same frame both position and scale are back, so the user is not left
        // looking at the portrait pose.
        Assert.Equal(CharacterLayout.BodyPose.Y, framing.LocalPosition.Y);
        Assert.Equal(CharacterLayout.BodyPose.Scale, framing.LocalScale.X);

        System.Collections.IEnumerator Watch()
        {
            yield return WaitForEndOfFrame.Instance;
            during = framing.LocalPosition.Y;
        }
    }

    [Fact]
    public void Without_gallery_access_nothing_is_hidden_nor_produced_the_user_hears_where_and_the_character_is_still_saved()
    {
        using var f = new SlotFixture(Refusing(gallery: false));
        string album = f.Editor.Platform.Services.Gallery.AlbumFolder(PNGUploader.Album);
        f.Editor.Press("btnFoto");
        // Read before the frame runs, since a capture would have the interface hidden at this
        // point and shown again after the frame.
        Assert.True(f.Control.botones!.ActiveInHierarchy);
        f.Runtime.Frame();
        Assert.Equal("PICTURE NOT SAVED", Message(f).Item1);
        Assert.Contains(album, Message(f).Item2);
        // No read of the screen means that the refusal came before any picture was produced, not
        // after one was thrown away.
        Assert.Equal(0, f.Editor.Screen.Reads);
        f.CloseMessages();

        // The slot does not depend on the picture: the save is announced as done, the second line
        // mentions the lost picture, and no icon file is written.
        f.SaveAs("Mika");
        Assert.Equal("CHARACTER SAVED!", Message(f).Item1);
        Assert.Contains("picture could not be kept", Message(f).Item2);
        Assert.Equal(["Mika"], f.DataManager.ObtenerPersonajes());
        Assert.False(File.Exists(IconFiles.PathIn(f.Editor.Platform.Services.DataFolder, "Mika")));
        f.Control.cargarPersonajes();
        var entry = f.Panel("MikaPanel");
        // A slot without an icon file still gets an entry in the list, with the shared placeholder
        // sprite and its "sinIcono" child switched on.
        Assert.Same(f.Control.missingIcon, entry.FindChild("icon")!.GetComponent<Image>()!.Sprite);
        Assert.True(entry.FindChild("sinIcono")!.ActiveSelf);
    }

    [Fact]
    public void Without_storage_permission_the_capture_is_not_saved_and_the_user_is_told_how_to_allow_it()
    {
        // Here the gallery is allowed and only storage is denied, which leads to a different
        // message from the one for a refused gallery.
        using var f = new SlotFixture(Refusing(storage: false));
        f.Editor.Press("btnFoto");
        f.Runtime.Frame();
        Assert.Equal(("NOT PERMISSION FOR THIS", "Go to your settings to set up storage permission"), Message(f));
        // GetFiles throws on a missing folder, so existence is tested first; a missing folder and
        // an empty one both pass.
        Assert.False(Directory.Exists(f.Editor.Platform.AlbumFolder) && Directory.GetFiles(f.Editor.Platform.AlbumFolder).Length > 0);
        Assert.True(f.Control.botones!.ActiveInHierarchy);
    }

    [Fact]
    public void Sharing_needs_no_permission_replaces_the_share_file_and_opens_the_share_panel_without_claiming_an_album_picture()
    {
        using var f = new SlotFixture(Refusing(gallery: false, storage: false));
        string file = Path.Combine(f.Editor.Platform.Services.DataFolder, "sendFile.JPG");
        // The old content is not an image, so decoding the file below succeeds only if sharing
        // replaced it.
        File.WriteAllText(file, "old");
        f.Menu("share");
        f.Runtime.Frame();
        using (var picture = SKBitmap.Decode(file)) Assert.Equal((1080, 1332), (picture.Width, picture.Height));
        // With the gallery refused nothing reaches the album, so the "Saved successfully" message
        // must stay away.
        Assert.False(f.Control.panelConfirmacion!.ActiveSelf);
        Assert.True(f.Editor.Find("panelCompartir").ActiveSelf);
        Assert.Equal("Here is my anime oc i made with: tavorine", f.Editor.Find("Texto").GetComponent<Text>()!.Content);
        Assert.NotNull(f.Editor.Find("Vista").GetComponent<Image>()!.Sprite);

        f.Editor.Press("btnAbrirImagen");
        f.Editor.Press("btnAbrirCarpeta");
        f.Editor.Press("btnCopiar");
        // The paths are recorded in the order of the presses: the picture first, then its folder.
        // Without an album copy, the folder button leads to where the share file lies.
        Assert.Equal([file, Path.GetDirectoryName(file)!], f.Editor.Platform.Opener.Opened);
        Assert.Equal([file], f.Editor.Platform.Clipboard.Copied);
        Assert.Equal("Picture's location copied!", f.Editor.Find("Estado").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void A_shared_picture_is_kept_in_the_album_where_the_folder_button_leads()
    {
        using var f = new SlotFixture();
        f.Menu("share");
        f.Runtime.Frame();
        Assert.Equal(("Saved successfully", "Save direction:tavorine"), Message(f));
        // Single fails on no file as well as on two. The "share-" prefix keeps shared pictures
        // apart from the numbered captures.
        var kept = Assert.Single(Directory.GetFiles(f.Editor.Platform.AlbumFolder));
        Assert.StartsWith("share-", Path.GetFileName(kept));

        f.Editor.Press("btnAbrirCarpeta");
        // Trims a closing separator from the opened path, so that the comparison is about the
        // folder and not how its path is written.
        Assert.Equal([f.Editor.Platform.AlbumFolder], f.Editor.Platform.Opener.Opened.Select(Path.TrimEndingDirectorySeparator));
    }

    [Fact]
    public void Without_a_program_to_open_things_the_share_panel_and_the_outside_links_say_where_to_look()
    {
        using var f = new SlotFixture();
        // Makes the opener report failure, so the panel has to give the folder's path in words
        // instead.
        f.Editor.Platform.Opener.Works = false;
        f.Menu("share");
        f.Runtime.Frame();
        f.Editor.Press("btnAbrirCarpeta");
        Assert.Contains("No program could open the folder. It is " + f.Editor.Platform.AlbumFolder, f.Editor.Find("Estado").GetComponent<Text>()!.Content);

        Tavorine.Shell.ManejadorURL.Open("https://example.com/tavorine/privacy");
        Assert.Equal("PAGE NOT OPENED", f.TextIn("panelConfirmacion", "texto1"));
        // The address is part of the message, so the user can still reach the page by hand.
        Assert.Contains("https://example.com/tavorine/privacy", f.TextIn("panelConfirmacion", "texto2"));
    }

    [Fact]
    public void A_picture_that_cannot_be_written_brings_the_interface_back_and_says_so()
    {
        using var f = new SlotFixture();
        Directory.CreateDirectory(f.Editor.Platform.AlbumFolder);
        // A folder where the picture's file should be: the write fails as on a full or read-only disk.
        Directory.CreateDirectory(Path.Combine(f.Editor.Platform.AlbumFolder, "capture0.JPG"));
        f.Editor.Press("btnFoto");
        f.Runtime.Frame();
        Assert.Equal("PICTURE NOT SAVED", Message(f).Item1);
        Assert.True(f.Control.botones!.ActiveInHierarchy);
        Assert.True(f.Control.panelPrincipal!.ActiveInHierarchy);
        // The name in the log also shows that the folder in the way did not make the routine move
        // on to capture1.
        Assert.Contains(f.Editor.Log.Errors, l => l.Contains("capture0"));
    }

    [Fact]
    public void An_unreadable_icon_file_shows_the_placeholder_and_a_rewritten_one_shows_again()
    {
        using var f = new SlotFixture();
        f.SaveAs("Mika");
        f.CloseMessages();
        string icon = IconFiles.PathIn(f.Editor.Platform.Services.DataFolder, "Mika");
        // The file exists but cannot be decoded, which is a different case from a slot with no
        // icon file at all.
        File.WriteAllText(icon, "not a picture");
        f.Control.cargarPersonajes();
        Assert.Same(f.Control.missingIcon, f.Panel("MikaPanel").FindChild("icon")!.GetComponent<Image>()!.Sprite);

        f.Control.cargarPersonaje("Mika");
        // The loaded character already has the name Mika, so this save raises the overwrite
        // question and Confirm answers it, which writes the icon again.
        f.MenuSave();
        f.Confirm();
        f.CloseMessages();
        f.Control.cargarPersonajes();
        var sprite = f.Panel("MikaPanel").FindChild("icon")!.GetComponent<Image>()!.Sprite;
        // A failed read must not be remembered: once the file is good again, the list has to drop
        // the placeholder.
        Assert.NotSame(f.Control.missingIcon, sprite);
        // The list shows the icon at half the size of the stored file, 540 by 604.
        Assert.Equal((270, 302), (sprite!.Width, sprite.Height));
    }

    [Fact]
    public void The_animation_flag_of_the_eyes_irises_and_wings_is_the_negation_of_the_argument()
    {
        using var f = new SlotFixture();
        var eyes = f.Editor.Part("ojos");
        var controllers = new[] { eyes, eyes.FindChild("ojos_0")!, f.Editor.Part("alas") }
            .Select(part => part.GetComponent<Tavorine.Engine.Animation.Animator>()!).ToList();
        Assert.All(controllers, c => Assert.True(c.GetBool("Cicloo")));
        // The argument true asks for the animations to stop, so the flag turns false; passing
        // false sets it to true again, its value at the start.
        f.Control.uploader!.administrarAnimaciones(true);
        Assert.All(controllers, c => Assert.False(c.GetBool("Cicloo")));
        f.Control.uploader.administrarAnimaciones(false);
        Assert.All(controllers, c => Assert.True(c.GetBool("Cicloo")));
    }
}
