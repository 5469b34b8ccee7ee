/*
 * Shows a caller-supplied title and message on a panel over a full-canvas backdrop, with one
 * button that quits the application through Runtime.Current when it is pressed.
 */
using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.Screens;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens;

/// <summary>The one screen of a run that could not start: what went wrong, in words, and a button that closes the window.</summary>
public sealed class ErrorScreen(string title, string message) : ScreenLayout
{
    public const string ScreenName = "Error";
    public const string CloseButtonName = "btnCloseError";

    public override string Name => ScreenName;

    public override IEnumerable<float> Build(SceneObject root)
    {
        Ui.Picture(root, "Background", InterfacePictures.StartBackground, 0, 0, Canvas.Width, Canvas.Height, touchable: true);
        var panel = Ui.Sliced(root, "Panel", InterfacePictures.Panel, 0, 0, 920, 900, Theme.Cream).SceneObject;
        // The title and the message go on screen exactly as the constructor received them, with no
        // Texts lookup, so the caller must pass finished wording and not keys.
        Ui.Label(panel, "Title", title, 0, 330, 820, 120, Theme.HeadingSize, Theme.Ink, bold: true);
        Ui.Label(panel, "Message", message, 0, 20, 800, 460, Theme.BodySize, Theme.InkSoft);
        Ui.TextButton(panel, CloseButtonName, InterfacePictures.PrimaryButton, Texts.Get("error.close"), 0, -320, 460, 150, () => Runtime.Current.Quit());
        yield return 1f;
    }
}
