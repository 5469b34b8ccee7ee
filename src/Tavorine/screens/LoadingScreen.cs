/*
 * Lays out the waiting screen: first the backdrop and the bobbing mascot, then, once the caller
 * resumes after the first yield, the spinner, the bar and the tip. Build only creates these
 * elements and hands references on: loadingAnim receives the spinner and its label, while Loading
 * receives the percentage label, the bar's fill and the name of the editor screen.
 */
using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.Screens;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens;

/// <summary>
/// The loading screen: the bouncing mascot, a spinner with a "Loading" line, a progress bar with its
/// percentage and a tip, while the editor screen is built in the background.
/// </summary>
public sealed class LoadingScreen : ScreenLayout
{
    public const string ScreenName = "Loading";

    /// <summary>
    /// These are text keys that Build passes to Texts.Get. The random pick uses Tips.Length, so
    /// keys can be added or removed here alone, but one must remain: Next(0) returns 0, which is
    /// out of range in an empty array.
    /// </summary>
    private static readonly string[] Tips = ["loading.tip1", "loading.tip2", "loading.tip3", "loading.tip4", "loading.tip5"];

    public override string Name => ScreenName;

    public override IEnumerable<float> Build(SceneObject root)
    {
        Ui.Picture(root, "Background", InterfacePictures.StartBackground, 0, 0, Canvas.Width, Canvas.Height, touchable: true);

        var mascot = Ui.Picture(root, "Mascot", InterfacePictures.LoadingMascot, 0, 380, 480, 510).SceneObject;
        Motion.Bob(mascot, 40, 0.45f);
        yield return 0.5f;

        var busy = Ui.Node(root, "LoadingIndicator", 0, -20, 700, 120);
        var spinner = Ui.Picture(busy, "Spinner", InterfacePictures.LoadingSpinner, -230, 0, 110, 110).SceneObject;
        var label = Ui.Label(busy, "LoadingText", Texts.Get("loading.text"), 50, 0, 380, 110, Theme.TitleSize, Theme.Ink, bold: true, align: TextAlign.Left);
        label.ShrinkToFit = false;
        label.Outline = Theme.White;
        busy.AddComponent(new loadingAnim { animImg = spinner, texto = label });

        var bar = Ui.Sliced(root, "ProgressFrame", InterfacePictures.ProgressFrame, 0, -200, 840, 110, touchable: false).SceneObject;
        var fill = Ui.Sliced(bar, "ProgressFill", InterfacePictures.ProgressFill, 0, 0, 840, 110, touchable: false);
        fill.Fill = FillDirection.LeftToRight;
        // Starts empty to agree with the "0%" label; at 0.5 the left 420 of its 840 units would
        // show.
        fill.FillAmount = 0;
        var percent = Ui.Label(root, "PercentText", "0%", 0, -330, 400, 90, Theme.HeadingSize, Theme.PinkInk, bold: true);
        percent.Outline = Theme.White;

        var tip = Ui.Sliced(root, "TipCard", InterfacePictures.Panel, 0, -640, 880, 240, touchable: false).SceneObject;
        Ui.Label(tip, "TipTitle", Texts.Get("loading.tip"), 0, 64, 300, 60, Theme.BodySize, Theme.PinkInk, bold: true);
        Ui.Label(tip, "TipText", Texts.Get(Tips[Random.Shared.Next(Tips.Length)]), 0, -24, 760, 120, Theme.BodySize, Theme.Ink);

        var controller = Ui.Node(root, "LoadingController");
        // Comes last because it needs the label and the fill created above.
        controller.AddComponent(new Loading { sceneToLoad = EditorScreen.ScreenName, percentText = percent, progressImage = fill });
        yield return 1f;
    }
}
