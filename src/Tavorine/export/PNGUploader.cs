using System.Collections;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Files;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Platform;
using Tavorine.Shell;

namespace Tavorine.Export;

/// <summary>
/// Pictures of the screen: "capture" into the gallery album, "icon" for a saved character's slot, "send"
/// for sharing. The interface is hidden for one frame, the frame is drawn at the canvas's reference size,
/// read once at its end, cropped, encoded as JPEG at quality 75 and written; then the interface comes back
/// and the information panel says what happened.
/// </summary>
public sealed partial class PNGUploader : Component
{
    public const string Album = "tavorine";
    public const string CapturePrefix = "capture";
    public const string ShareFile = "sendFile";
    public const string ShareSubject = "share";
    public static string ShareText => Texts.Get("share.text");
    public static string ShareTitle => Texts.Get("share.title");

    public static PNGUploader? Instance { get => Ambient.Get<PNGUploader>(); private set => Ambient.Set(value); }

    /// <summary>The button bar and the main panel, hidden while a picture is taken.</summary>
    public SceneObject? botones;
    public SceneObject? principal;

    /// <summary>Interface objects outside the main panel that must not be in a picture either (the full-screen switch).</summary>
    public SceneObject[] alsoHidden = [];

    /// <summary>The information panel shown when a picture has been produced.</summary>
    public SceneObject? infoGuardado;

    /// <summary>Shown only while a "capture" or "icon" picture is taken (the app's mark on the picture).</summary>
    public SceneObject? objetosItems;

    public Text? textomostrar;
    public Text? textomostrarPersonaje;

    /// <summary>The information panel's close action after an icon: it leads to the scene ("exit1").</summary>
    public Action? action1;

    /// <summary>Where "send" pictures go; the in-app share panel.</summary>
    public IShareSheet? shareSheet;

    public string tipo = "";
    public string nombre = "";
    public string nombreArchivo = "";

    private readonly List<SceneObject> hiddenForPicture = new();
    private SlotIcons? icons;

    private static PlatformServices Services => PlatformServices.Current;

    private SlotIcons Icons => icons ??= new SlotIcons(Services.DataFolder);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Requests a "capture" or "icon" picture named <paramref name="nombre"/>; without gallery access nothing happens.</summary>
    public void capturarImagen(string tipo, string nombre)
    {
        if (!Services.Gallery.HasReadAccess())
        {
            Log.Info($"no access to the gallery: the \"{tipo}\" picture is not taken");
            NoGallery(tipo);
            return;
        }
        nombreArchivo = nombre;
        HideInterface();
        this.tipo = tipo;
        this.nombre = nombre;
        objetosItems?.SetActive(true);
        StartCoroutine(UploadPNG(tipo));
    }

    /// <summary>
    /// The first photo number from <paramref name="n"/> on whose name is free in the album: the counter lives
    /// in the data folder, while the album may hold pictures from another data folder or an older install. The
    /// number stops at the largest count (a picture there is then refused as taken) rather than turning negative.
    /// </summary>
    public static int FirstFreePictureNumber(int n)
    {
        n = Math.Max(0, n);
        while (n < int.MaxValue && Services.Gallery.Contains(Album, PictureName(n) + JpegFile.Extension)) n++;
        return n;
    }

    /// <summary>The photo counter after photo <paramref name="n"/>.</summary>
    public static int NextPicture(int n) => n == int.MaxValue ? n : n + 1;

    /// <summary>The gallery name of photo number <paramref name="n"/>, without its extension.</summary>
    public static string PictureName(int n) => CapturePrefix + n;

    /// <summary>Requests a picture to share.</summary>
    public void enviarImagen()
    {
        nombreArchivo = ShareFile;
        HideInterface();
        StartCoroutine(UploadPNG("send"));
    }

    /// <summary>Takes a picture of the last requested kind again, without asking or hiding anything.</summary>
    public void metodoPngUpload() => StartCoroutine(UploadPNG(tipo));

    /// <summary>The picture routine: the frame ends, the picture is made and kept, then one more frame passes.</summary>
    public IEnumerator UploadPNG(string tipo)
    {
        LivelyCharacters.HoldStill();
        bool portrait = tipo == "icon";
        if (portrait) ZoomPersonaje.Instance?.HoldPortrait(true);
        Runtime.Current.ScreenReader?.RequestReferenceSize();
        Runtime.Current.RequestRedraw();
        yield return WaitForEndOfFrame.Instance;
        var (title, text) = MakeAndKeep(tipo);
        if (portrait) ZoomPersonaje.Instance?.HoldPortrait(false);
        if (textomostrar != null) textomostrar.Content = Texts.Get("share.done");
        ShowInterface();
        if (textomostrarPersonaje != null) textomostrarPersonaje.Content = "";
        objetosItems?.SetActive(false);
        ShowOutcome(tipo, title, text);
        yield return null;
    }

    /// <summary>Makes and keeps the picture; answers the information panel's title and text.</summary>
    private (string Title, string Text) MakeAndKeep(string kind)
    {
        try
        {
            var screen = Runtime.Current.ScreenReader?.ReadScreen();
            if (screen is not { Width: > 0, Height: > 0 }) throw new IOException("the screen could not be read");
            byte[] jpeg = JpegFile.Encode(PictureCrop.For(kind, screen.Width, screen.Height).Cut(screen));
            return Keep(kind, jpeg);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            Log.Error($"the \"{kind}\" picture \"{nombreArchivo}\" could not be made or written: {e.Message}");
            string folder = kind == "capture" ? Services.Gallery.AlbumFolder(Album) : Services.DataFolder;
            if (kind == "icon") return (SavedMessageTitle, Texts.Format("save.pictureNotKept", SavedMessageText, WriteProblem.Describe(e, folder)));
            return (Texts.Get("save.pictureNotSavedTitle"), Texts.Format("save.pictureNotSaved", WriteProblem.Describe(e, folder)));
        }
    }

    private (string, string) Keep(string kind, byte[] jpeg)
    {
        switch (kind)
        {
            case "capture":
                if (!Services.Permissions.IsGranted(IPermissions.WriteStorage))
                    return (Texts.Get("save.noPermissionTitle"), Texts.Get("files.permission"));
                Services.Gallery.SaveToAlbum(jpeg, Album, nombreArchivo + JpegFile.Extension);
                break;
            case "icon":
                Directory.CreateDirectory(Services.DataFolder);
                WholeFile.Write(IconFiles.PathIn(Services.DataFolder, nombreArchivo), jpeg);
                Icons.Forget(nombreArchivo);
                Log.Info("Se guardo correctamente el personaje");
                return (SavedMessageTitle, SavedMessageText);
            case "send":
                string file = Path.Combine(Services.DataFolder, ShareFile + JpegFile.Extension);
                Directory.CreateDirectory(Services.DataFolder);
                WholeFile.Write(file, jpeg);
                string? inAlbum = KeepSharedInAlbum(jpeg);
                shareSheet?.Share(ShareSubject, ShareText, inAlbum ?? file, ShareTitle);
                // The share panel tells what it does; only a copy in the album is announced.
                return inAlbum == null ? ("", "") : (Texts.Get("save.doneTitle"), Texts.Get("save.done"));
        }
        return (Texts.Get("save.doneTitle"), Texts.Get("save.done"));
    }

    /// <summary>
    /// A shared picture is also kept in the album, where the user finds it again and where the share panel's
    /// folder button leads; null when writing to the album is not allowed.
    /// </summary>
    private static string? KeepSharedInAlbum(byte[] jpeg)
    {
        if (!Services.Permissions.IsGranted(IPermissions.WriteStorage)) return null;
        string name = CharacterFiles.FreeName($"share-{DateTime.Now:yyyyMMdd-HHmmss}", JpegFile.Extension);
        Services.Gallery.SaveToAlbum(jpeg, Album, name);
        return Path.Combine(Services.Gallery.AlbumFolder(Album), name);
    }

    /// <summary>Shows the information panel; after an icon its close button leads to the scene, once.</summary>
    private void ShowOutcome(string kind, string title, string text)
    {
        if (title.Length == 0) return;
        if (infoGuardado == null) return;
        infoGuardado.SetActive(true);
        ControlJuego.SetText(infoGuardado, "texto1", title);
        ControlJuego.SetText(infoGuardado, "texto2", text);
        // A message shown over an earlier one takes over its close button: only a saved character leads on.
        var closeButton = EncontrarObjetoInactivo.EncontrarObjeto(infoGuardado, "btnCerrar")?.GetComponent<Button>();
        if (closeButton == null) return;
        closeButton.Actions.RemoveAllListeners();
        if (kind == "icon" && title == SavedMessageTitle) closeButton.Actions.AddListener(action1 ??= () => ControlJuego.Instance?.cambioMenu("exit1"));
    }

    /// <summary>
    /// The title of a kept save: "CHARACTER SAVED!" while the store keeps what is written, and a warning while it
    /// lasts only for this run (the save file is locked by another program or gone).
    /// </summary>
    private static string SavedMessageTitle => Texts.Get(KeepsChanges ? "save.characterSaved" : "save.keptUntilClose");

    private static string SavedMessageText => KeepsChanges
        ? Texts.Get("save.characterSavedText")
        : Texts.Format("save.keptUntilCloseText", TavorineApp.Current?.StoreProblem ?? "");

    private static bool KeepsChanges => Records.ManejadorDatos.Instance.KeepsChanges;

    /// <summary>Without the gallery no picture is taken; the user hears why, and where, instead of nothing.</summary>
    private void NoGallery(string kind)
    {
        string problem = Texts.Format("save.albumRefused", Services.Gallery.AlbumFolder(Album));
        if (kind == "icon") ShowOutcome(kind, SavedMessageTitle, Texts.Format("save.pictureNotKept", SavedMessageText, problem));
        else ShowOutcome(kind, Texts.Get("save.pictureNotSavedTitle"), problem);
    }

    /// <summary>Hides the information panel.</summary>
    public void cerrarInfoGuardado() => infoGuardado?.SetActive(false);

    /// <summary>The slot picture of a saved character, or null when it has none that can be read.</summary>
    public Sprite? colocarIcono(string nombre) => Icons.Load(nombre);

    /// <summary>Forgets the kept slot picture of a character that is gone.</summary>
    public void ForgetIcon(string name) => Icons.Forget(name);

    /// <summary>Sets the flag "Cicloo" of the animations of "ojos", "alas" and "pupila" to the opposite of <paramref name="si2"/>.</summary>
    public void administrarAnimaciones(bool si2) => LivelyCharacters.SetCycling(!si2);

    private void HideInterface()
    {
        if (hiddenForPicture.Count > 0) return;
        foreach (var o in new[] { botones, principal }.Concat(alsoHidden))
        {
            if (o is not { ActiveSelf: true }) continue;
            o.SetActive(false);
            hiddenForPicture.Add(o);
        }
    }

    /// <summary>Brings back what the picture hid, and only that.</summary>
    private void ShowInterface()
    {
        foreach (var o in hiddenForPicture) o.SetActive(true);
        hiddenForPicture.Clear();
    }
}
