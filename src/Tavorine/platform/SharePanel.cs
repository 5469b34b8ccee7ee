/*
 * Share stores the file's path, fills the texts, decodes a preview and then shows the panel; the
 * three button methods act later on that stored path through PlatformServices.Current, which must
 * be set by then. Each button writes its outcome to the status line. Close hides the panel and
 * releases the preview picture, which the panel holds until then or until the next Share.
 */
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Files;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Shell;

namespace Tavorine.Platform;

/// <summary>
/// The share sheet on the desktop: an in-app panel with the picture, the subject and the text, and buttons
/// that open the picture, open its folder, or copy the picture (or, where the desktop cannot, its path).
/// </summary>
public sealed class SharePanel : Component, IShareSheet
{
    private const float PreviewScale = 0.5f;

    public Text? titleText;
    public Text? subjectText;
    public Text? bodyText;
    public Text? statusText;
    public Image? previewImage;

    private string file = "";
    private Sprite? preview;

    public void Share(string subject, string text, string file, string chooserTitle)
    {
        this.file = file;
        if (titleText != null) titleText.Content = chooserTitle;
        if (subjectText != null) subjectText.Content = subject;
        if (bodyText != null) bodyText.Content = text;
        // Clears the outcome a button left from an earlier share.
        if (statusText != null) statusText.Content = "";
        ShowPreview();
        SceneObject.SetActive(true);
    }

    public void OpenPicture() =>
        Report(PlatformServices.Current.Opener.Open(file), Texts.Get("share.openingPicture"), Texts.Format("share.pictureNotOpened", file));

    public void OpenFolder()
    {
        // A root has no parent, so the path itself is opened; "/pics/a.jpg" gives "/pics".
        string folder = Path.GetDirectoryName(file) ?? file;
        Report(PlatformServices.Current.Opener.Open(folder), Texts.Get("share.openingFolder"), Texts.Format("share.folderNotOpened", folder));
    }

    public void Copy()
    {
        var copied = PlatformServices.Current.Clipboard.Copy(file);
        Status(copied switch
        {
            ClipboardCopy.Picture => Texts.Get("share.copied"),
            ClipboardCopy.Path => Texts.Get("share.pathCopied"),
            _ => Texts.Get("share.notCopied"),
        });
    }

    /// <summary>Closes the panel and lets its picture go; answers true, for the Escape key's closers.</summary>
    public bool Close()
    {
        SceneObject.SetActive(false);
        // The image drops the sprite before its picture is forgotten, so it keeps no reference to
        // a released one.
        if (previewImage != null) previewImage.Sprite = null;
        if (preview != null) Runtime.Current.Pictures.Forget(preview.Picture);
        preview = null;
        return true;
    }

    private void ShowPreview()
    {
        // A second Share without a Close in between still holds the earlier picture, which is
        // released here.
        if (preview != null) Runtime.Current.Pictures.Forget(preview.Picture);
        preview = null;
        try
        {
            if (JpegFile.Decode("share", SafeFile.ReadAll(file, JpegFile.MaxFileBytes), PreviewScale) is { } picture) preview = new Sprite(picture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed read only costs the preview: it stays null, the image is blanked below, and
            // Share still opens the panel.
            Log.Warning($"the shared picture \"{file}\" could not be read back: {e.Message}");
        }
        if (previewImage != null) previewImage.Sprite = preview;
    }

    /// <summary>
    /// For the opener, done means it was started, not that anything has appeared yet.
    /// </summary>
    private void Report(bool done, string success, string failure) => Status(done ? success : failure);

    private void Status(string message)
    {
        if (statusText != null) statusText.Content = message;
    }
}
