using System.Collections;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Platform;
using Tavorine.Records;
using Tavorine.Shell;

namespace Tavorine.Export;

/// <summary>
/// The character files panel: export the character being edited as a ".tavorine" file into a folder the user
/// picks (the gallery album at first), copy it as a character code, save a transparent picture of it alone, and
/// bring a character in from a code, from a file of the folder or from a file dropped on the window.
/// </summary>
public sealed class CharacterFiles : Component
{
    public const int ListedFiles = 6;

    public static CharacterFiles? Instance { get => Ambient.Get<CharacterFiles>(); private set => Ambient.Set(value); }

    /// <summary>The panel this component shows and hides (the component itself stays alive while it is hidden).</summary>
    public SceneObject? panel;

    public TextInput? folderInput;
    public TextInput? codeInput;
    public Text? statusText;

    /// <summary>The list of files found in the folder, one button each.</summary>
    public SceneObject? fileList;

    /// <summary>The editor character object that the transparent picture shows.</summary>
    public SceneObject? character;

    /// <summary>The page colour of the next reference sheet.</summary>
    public ColorRgba sheetBackground = SheetBackgrounds.All[0];

    private static PlatformServices Services => PlatformServices.Current;

    protected override void Awake()
    {
        Instance = this;
        DroppedFiles.Dropped += OnFileDropped;
    }

    protected override void OnDestroy()
    {
        DroppedFiles.Dropped -= OnFileDropped;
        if (Instance == this) Instance = null;
    }

    private string Folder => folderInput?.Value is { Length: > 0 } folder ? folder : Services.Gallery.AlbumFolder(PNGUploader.Album);

    /// <summary>Shows the panel with the folder's character files.</summary>
    public void Open()
    {
        if (folderInput != null && folderInput.Value.Length == 0) folderInput.Value = Folder;
        ShowStatus("");
        panel?.SetActive(true);
        ListFiles();
    }

    public void Close() => panel?.SetActive(false);

    /// <summary>The character being edited, with its name and biography, as a record.</summary>
    private static Personaje? EditedRecord()
    {
        if (ControlJuego.Instance is not { } control) return null;
        var state = control.CurrentState();
        var p = control.Personaje;
        (state.Name, state.Edad, state.Gustos, state.Disgustos, state.Resumen) = (p.Name, p.Edad, p.Gustos, p.Disgustos, p.Resumen);
        return state;
    }

    public void Export()
    {
        if (EditedRecord() is not { } p) return;
        try
        {
            string path = CharacterFile.Write(p, Folder);
            ShowStatus(Texts.Format("files.savedAs", Path.GetFileName(path)));
            ListFiles();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"the character could not be exported into \"{Folder}\": {e.Message}");
            ShowStatus(Texts.Get("files.folderUnwritable"));
        }
    }

    public void CopyCode()
    {
        if (EditedRecord() is not { } p) return;
        string code = CharacterCode.Write(p);
        if (Runtime.Current.SetClipboardText is { } copy)
        {
            copy(code);
            ShowStatus(Texts.Format("files.codeCopied", Texts.Number(code.Length)));
        }
        else ShowStatus(Texts.Get("files.noClipboard"));
        if (codeInput != null) codeInput.Value = code;
    }

    public void LoadCode() => Import(CharacterCode.Read(codeInput?.Value ?? ""));

    /// <summary>A pasted text that is a character code loads it; anything else is told and changes nothing.</summary>
    public void Paste(string text) => Import(CharacterCode.Read(text));

    public void ImportFile(string path) => Import(CharacterFile.Read(path));

    private void Import(CharacterImport imported)
    {
        if (imported.Personaje == null)
        {
            // Told once: in the open panel, or else (a pasted code, a dropped file) in a message.
            if (panel is { ActiveInHierarchy: true }) ShowStatus(Texts.Format("files.notLoadedBecause", imported.Error));
            else ControlJuego.Instance?.ShowMessage(Texts.Get("files.notLoadedTitle"), imported.Error ?? "");
            return;
        }
        Close();
        ControlJuego.Instance?.ImportCharacter(imported.Personaje);
    }

    private void OnFileDropped(string path)
    {
        if (path.EndsWith(CharacterFile.Extension, StringComparison.OrdinalIgnoreCase)) ImportFile(path);
    }

    /// <summary>Saves the transparent picture of the character alone into the gallery album.</summary>
    public void SaveCharacterPicture() => StartCoroutine(TakePicture());

    private IEnumerator TakePicture()
    {
        LivelyCharacters.HoldStill();
        yield return WaitForEndOfFrame.Instance;
        if (character == null) yield break;
        if (!Services.Permissions.IsGranted(IPermissions.WriteStorage))
        {
            ShowStatus(Texts.Get("files.permission"));
            yield break;
        }
        try
        {
            var picture = (VectorCharacter.Raster(character) is { } whole ? CharacterPicture.Trim(whole, CharacterPicture.Margin) : null)
                          ?? throw new IOException("nothing could be drawn");
            string name = FreeName($"{IconFiles.Readable(ControlJuego.Instance?.Personaje.Name ?? "character")}-{DateTime.Now:yyyyMMdd-HHmmss}", ".png");
            Services.Gallery.SaveToAlbum(CharacterPicture.EncodePng(picture), PNGUploader.Album, name);
            ShowStatus(Texts.Format("files.pictureSaved", name, Texts.Number(picture.Width), Texts.Number(picture.Height)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"the picture of the character could not be saved: {e.Message}");
            ShowStatus(Texts.Get("files.pictureNotSaved"));
        }
    }

    /// <summary>Saves the character being edited as an SVG picture into the gallery album.</summary>
    public void ExportSvg() => StartCoroutine(TakeSvg());

    private IEnumerator TakeSvg()
    {
        LivelyCharacters.HoldStill();
        yield return WaitForEndOfFrame.Instance;
        if (character == null || EditedRecord() is not { } record) yield break;
        if (!Services.Permissions.IsGranted(IPermissions.WriteStorage))
        {
            ShowStatus(Texts.Get("files.permission"));
            yield break;
        }
        try
        {
            var crop = VectorCharacter.Raster(character) is { } whole ? CharacterPicture.TrimBox(whole, CharacterPicture.Margin) : null;
            var svg = VectorCharacter.Svg(character, crop) ?? throw new IOException("nothing could be drawn");
            string name = FreeName(FileStem(record.Name), ".svg");
            Services.Gallery.SaveToAlbum(System.Text.Encoding.UTF8.GetBytes(svg), PNGUploader.Album, name);
            ShowStatus(Texts.Format("files.vectorSaved", name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"the vector picture of the character could not be saved: {e.Message}");
            ShowStatus(Texts.Get("files.vectorNotSaved"));
        }
    }

    /// <summary>Records three seconds of the character alone and saves them as an animated PNG and a GIF into the gallery album.</summary>
    public void SaveAnimation()
    {
        if (!recording) StartCoroutine(MakeAnimation());
    }

    private bool recording;

    private IEnumerator MakeAnimation()
    {
        if (character == null || EditedRecord() is not { } record)
        {
            ShowStatus(Texts.Get("files.animationNeedsWindow"));
            yield break;
        }
        recording = true;
        try
        {
            yield return CleanAnimation.Make(CharacterAnimation.Frames(character), FileStem(record.Name), Texts.Get("files.recording"), ShowStatus);
        }
        finally
        {
            recording = false;
        }
    }

    /// <summary>Saves a reference sheet of the character being edited into the gallery album, as a PNG and a PDF.</summary>
    public void SaveReferenceSheet() => StartCoroutine(TakeSheet());

    private IEnumerator TakeSheet()
    {
        LivelyCharacters.HoldStill();
        yield return WaitForEndOfFrame.Instance;
        if (character != null && EditedRecord() is { } record) ShowStatus(SaveSheet(character, record));
    }

    /// <summary>
    /// Saves a reference sheet of a saved character from the slot list: the character is dressed in a copy that is
    /// never shown, which the sheet is drawn from; a message says where the files went.
    /// </summary>
    public void SaveSheetOf(string name)
    {
        if (ControlJuego.Instance is not { characterTemplate: { } template } control) return;
        Personaje? record;
        try
        {
            record = ManejadorDatos.Instance.Cargar(name);
        }
        catch (StoredValueException e)
        {
            Log.Warning($"the saved character \"{name}\" cannot be read for a sheet: {e.Message}");
            record = null;
        }
        if (record == null)
        {
            control.ShowMessage(Texts.Get("reward.notSavedTitle"), Texts.Get("files.sheetUnreadable"));
            return;
        }
        record.Name = name;
        var holder = new SceneObject("SheetCopy", SceneObject);
        holder.SetActive(false);
        try
        {
            var copy = template.Instantiate(holder);
            control.Dress(record, copy);
            control.ShowMessage(Texts.Get("files.sheetTitle"), SaveSheet(copy, record));
        }
        finally
        {
            SceneObject.Destroy(holder);
        }
    }

    /// <summary>Draws and saves the sheet of <paramref name="shown"/>; answers what the user is told.</summary>
    private string SaveSheet(SceneObject shown, Personaje record)
    {
        if (!Services.Permissions.IsGranted(IPermissions.WriteStorage)) return Texts.Get("files.permission");
        try
        {
            var content = SheetContents.Of(shown, record, sheetBackground) ?? throw new IOException("nothing could be drawn");
            var (png, pdf) = FreeNamePair(FileStem(record.Name) + "-sheet", ".png", ".pdf");
            Services.Gallery.SaveToAlbum(ReferenceSheet.Png(content), PNGUploader.Album, png);
            Services.Gallery.SaveToAlbum(ReferenceSheet.Pdf(content), PNGUploader.Album, pdf);
            return Texts.Format("files.sheetSaved", Services.Gallery.AlbumFolder(PNGUploader.Album), png, pdf);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"the reference sheet could not be saved: {e.Message}");
            return Texts.Get("files.sheetNotSaved");
        }
    }

    /// <summary>A file stem named after the character, "character" when it has no readable name.</summary>
    public static string FileStem(string? name) => IconFiles.Readable(name ?? "") is { Length: > 0 } readable ? readable : "character";

    /// <summary>Album names for files that belong together: the stem with the first "-2", "-3"… that is free for every extension.</summary>
    public static (string, string) FreeNamePair(string stem, string first, string second)
    {
        string Named(int n, string extension) => (n == 1 ? stem : $"{stem}-{n}") + extension;
        int n = 1;
        while (Services.Gallery.Contains(PNGUploader.Album, Named(n, first)) || Services.Gallery.Contains(PNGUploader.Album, Named(n, second))) n++;
        return (Named(n, first), Named(n, second));
    }

    /// <summary>The album name for a new picture: the stem, or the stem with "-2", "-3"… where the album already holds that name.</summary>
    public static string FreeName(string stem, string extension)
    {
        string name = stem + extension;
        for (int n = 2; Services.Gallery.Contains(PNGUploader.Album, name); n++) name = $"{stem}-{n}{extension}";
        return name;
    }

    private void ListFiles()
    {
        if (fileList == null) return;
        string[] files = [];
        try
        {
            if (Directory.Exists(Folder))
                files = new DirectoryInfo(Folder).EnumerateFiles("*" + CharacterFile.Extension)
                    .OrderByDescending(f => f.LastWriteTimeUtc).Take(ListedFiles).Select(f => f.FullName).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or System.Security.SecurityException)
        {
            Log.Warning($"the character files of \"{Folder}\" could not be listed: {e.Message}");
        }
        for (int i = 0; i < fileList.Children.Count; i++)
        {
            var row = fileList.Children[i];
            row.SetActive(i < files.Length);
            if (i >= files.Length) continue;
            string file = files[i];
            if (row.GetComponentInChildren<Text>() is { } label) label.Content = Path.GetFileNameWithoutExtension(file);
            var button = row.GetComponent<Button>()!;
            button.Actions.RemoveAllListeners();
            button.Actions.AddListener(() => ImportFile(file));
        }
    }

    private void ShowStatus(string text)
    {
        if (statusText != null) statusText.Content = text;
    }
}
