using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Files;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Platform;
using Tavorine.Scene;
using Tavorine.Shell;

namespace Tavorine.Export;

// The user's own background: picking a picture, keeping a JPEG copy in the data folder, reading it back.
public sealed partial class PNGUploader : Component
{
    public const string BackgroundFileName = SceneOfCharacters.OwnBackground;
    public const string BackgroundFile = BackgroundFileName + JpegFile.Extension;

    /// <summary>Lets the user pick a picture of their own.</summary>
    public IGalleryPicker? galleryPicker;

    /// <summary>The background file in the app's data folder.</summary>
    public static string BackgroundPath => Path.Combine(Services.DataFolder, BackgroundFile);

    /// <summary>Lets the user pick a picture and makes it the scene's background, at most <paramref name="maxSize"/> pixels a side.</summary>
    public void PickImage(int maxSize)
    {
        if (galleryPicker == null)
        {
            Log.Warning("there is no picture picker on this screen");
            return;
        }
        galleryPicker.PickImage(Texts.Get("picker.selectPng"), "image/png", path => UseImage(path, maxSize));
    }

    /// <summary>The picture being opened for the background, on a worker, and where it comes from.</summary>
    private (Task<LoadedPicture> Loading, string Path)? opening;

    /// <summary>True while a picked picture is being opened (the "loading" message shows meanwhile).</summary>
    public bool OpeningBackground => opening != null;

    /// <summary>
    /// The answer of the picker: the picture at <paramref name="path"/> is opened on a worker (a large picture
    /// takes a moment; the window goes on meanwhile, with a "loading" message), then shown, kept and stored as
    /// the background.
    /// </summary>
    public void UseImage(string? path, int maxSize)
    {
        Log.Debug("Image path: " + path);
        if (string.IsNullOrEmpty(path)) return;
        opening = (Task.Run(() => ScaledPictureLoader.Load(path, maxSize, BackgroundFileName)), path);
        ControlJuego.Instance?.ShowMessage(Texts.Get("picker.loadingTitle"), Texts.Format("picker.opening", Path.GetFileName(path)));
    }

    protected override void Update()
    {
        if (opening is not ({ IsCompleted: true } loading, var path)) return;
        opening = null;
        ControlJuego.Instance?.panelConfirmacion?.SetActive(false);
        ShowOpenedBackground(path, loading.Result);
        Runtime.Current.RequestRedraw();
    }

    private void ShowOpenedBackground(string path, LoadedPicture loaded)
    {
        if (loaded.Picture == null)
        {
            Log.Warning($"Couldn't load texture from {path}: {loaded.Problem}");
            ControlJuego.Instance?.ShowMessage(Texts.Get("picker.notUsedTitle"), Texts.Format("picker.notUsed", Path.GetFileName(path), loaded.Problem));
            return;
        }
        var control = ControlJuego.Instance;
        control?.controlFondo?.ponerFondo(new Sprite(loaded.Picture));
        if (guardarFondoPersonaje()) control?.guardarFondo(BackgroundFileName);
    }

    /// <summary>Writes the picture now shown as the background to the background file; false (and the user told) when it cannot be written.</summary>
    public bool guardarFondoPersonaje()
    {
        var shown = ControlJuego.Instance?.controlFondo?.fondo?.GetComponent<Image>()?.Sprite;
        if (shown == null) return false;
        var copy = duplicateTexture(shown.Picture);
        try
        {
            Directory.CreateDirectory(Services.DataFolder);
            WholeFile.Write(BackgroundPath, JpegFile.Encode(copy));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the background picture cannot be written to {BackgroundPath}: {e.Message}");
            ControlJuego.Instance?.ShowMessage(Texts.Get("reward.notSavedTitle"), Texts.Format("picker.notKept", e.Message));
            return false;
        }
    }

    /// <summary>The background file as a picture, or null (with a log line) when it is missing or unreadable.</summary>
    public Sprite? cargarFondoPersonaje()
    {
        var loaded = ScaledPictureLoader.Load(BackgroundPath, ScaledPictureLoader.MaxSide, BackgroundFileName);
        if (loaded.Picture != null) return new Sprite(loaded.Picture);
        Log.Warning($"the own background {BackgroundPath} cannot be shown ({loaded.Problem}); the plain background shows");
        return null;
    }

    /// <summary>A copy of a picture's pixels that no one else holds.</summary>
    public static Picture duplicateTexture(Picture source) =>
        new(source.Name, source.Width, source.Height, (byte[])source.Rgba.Clone());
}
