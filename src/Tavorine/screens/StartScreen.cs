/*
 * Builds the opening screen and wires its buttons to StartScript and to the loading screen. Build
 * creates the StartScript component first because the button handlers refer to it, then adds the
 * front, the hidden menu panel, the covering logo panel and the object with the music, click sound
 * and tap sparkle. Button presses pass through the local function Clicked, which plays the click
 * and then runs the action. Code after a yield runs only when the caller resumes the iterator.
 */
using System.Numerics;
using Tavorine.Art.Interface;
using Tavorine.Engine.Animation;
using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using Tavorine.Engine.Screens;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens;

/// <summary>
/// The start screen: a pastel sky with the logo, the mascot and the play button; a menu with the music switch
/// and quit; the logo panel shown over it for a second when the app starts; and the start-up object that keeps
/// the music and the touch feedback for the whole run.
/// </summary>
public sealed class StartScreen : ScreenLayout
{
    public const string ScreenName = "Start";
    public const string PlayButtonName = "btnPlay";
    private const string ClickSoundName = "ClickSound";

    public override string Name => ScreenName;

    public override IEnumerable<float> Build(SceneObject root)
    {
        Ui.Picture(root, "Background", InterfacePictures.StartBackground, 0, 0, Canvas.Width, Canvas.Height, touchable: true);
        yield return 0.3f;

        var start = Ui.Node(root, "StartController").AddComponent<StartScript>();
        // Looks the sound up by name at the moment of the press, because the handlers are made
        // before BuildIntroController creates it. If the object or its AudioSource is missing, the
        // ?. chain skips the sound and the action still runs. The sound starts first because the
        // action may replace the screen.
        void Clicked(Action then)
        {
            SceneObject.Find(ClickSoundName)?.GetComponent<AudioSource>()?.Play();
            then();
        }

        BuildFront(root, () => Clicked(OpenLoading), () => Clicked(start.showMenu));
        yield return 0.6f;

        // The same showMenu handler serves this panel's close button and the front's menu button,
        // so a change to that method affects both.
        start.panelMenu = BuildMenuPanel(root, () => Clicked(start.musicControl), () => Clicked(start.exitApp), () => Clicked(start.showMenu));
        start.SceneObject.AddComponent(new EscapeCloses()).closers.Add(EscapeCloses.Hides(start.panelMenu));
        BuildLogoPanel(root);
        BuildIntroController(root);
        yield return 1f;
    }

    private static void OpenLoading() => Runtime.Current.Screens.Load(LoadingScreen.ScreenName);

    private static void BuildFront(SceneObject root, Action play, Action menu)
    {
        var logo = Ui.Picture(root, "Logo", InterfacePictures.Logo, 0, 560, 880, 363).SceneObject;
        Motion.Bob(logo, 14, 1.6f);
        Ui.Label(root, "Tagline", Texts.Get("start.tagline"), 0, 330, 900, 80, Theme.HeadingSize, Theme.Ink, bold: true)
            .Outline = Theme.White;

        var mascot = Ui.Picture(root, "Mascot", InterfacePictures.LoadingMascot, 0, -20, 420, 446).SceneObject;
        Motion.Bob(mascot, 22, 0.9f);

        var playButton = Ui.TextButton(root, PlayButtonName, InterfacePictures.PrimaryButton, Texts.Get("start.play"), 0, -440, 600, 200, play, size: 80);
        Ui.Picture(playButton.SceneObject, "PlayIcon", InterfacePictures.IconPlay, -200, 4, 96, 96).PreserveAspect = true;

        Ui.Button(root, "btnMenu", InterfacePictures.RoundButton, 415, 820, 150, 150, menu, InterfacePictures.IconSettings, 0.56f);
        Ui.Label(root, "Footer", Texts.Get("start.footer"), 0, -820, 900, 60, Theme.SmallSize, Theme.InkSoft);
    }

    private static SceneObject BuildMenuPanel(SceneObject root, Action sound, Action quit, Action close)
    {
        var (panel, card) = Ui.Dialog(root, "panelMenu", InterfacePictures.Panel, 760, 640);
        PanelAnimation.AddTo(panel, card);
        var header = Ui.Sliced(card, "Header", InterfacePictures.PanelHeader, 0, 300, 560, 150, touchable: false).SceneObject;
        Ui.Label(header, "Title", Texts.Get("start.menu"), 0, 10, 360, 90, Theme.HeadingSize, Theme.OnAccent, bold: true);

        var soundButton = MenuButton(card, "btnSound", InterfacePictures.PrimaryButton, StartScript.SoundOffLabel, 70, sound,
                                     "SoundIcon", InterfacePictures.IconMusicOn, 96);
        // The rename must wait until MenuButton has returned, since MenuButton finds the label
        // under the name "Text" in order to move it. From here on the label is found under
        // StartScript.SoundLabelName instead.
        soundButton.SceneObject.FindChild("Text")!.Name = StartScript.SoundLabelName;
        MenuButton(card, "btnQuit", InterfacePictures.SecondaryButton, Texts.Get("start.quit"), -120, quit, "QuitIcon", InterfacePictures.IconBack, 88, Theme.Ink);

        Ui.Label(card, "Footer", Texts.Get("start.haveFun"), 0, -250, 560, 60, Theme.SmallSize, Theme.InkSoft);
        Ui.Button(card, "btnClose", InterfacePictures.RoundButton, 330, 270, 120, 120, close, InterfacePictures.IconClose, 0.56f);
        panel.AddComponent(new ClosesOnTapOutside { area = card });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A wide menu button with its icon on the left and its label moved right to make room for it.</summary>
    private static Button MenuButton(SceneObject card, string name, string face, string label, float y, Action onClick,
                                     string iconName, string icon, float iconSide, ColorRgba? textColor = null)
    {
        var button = Ui.TextButton(card, name, face, label, 0, y, 580, 150, onClick, textColor: textColor);
        // Adds to the position TextButton chose instead of replacing it. A 96-unit icon centred at
        // -190 covers -238 to -142 of a button that spans -290 to 290, so the label gives up room
        // on the left.
        button.SceneObject.FindChild("Text")!.LocalPosition += new Vector3(40, 0, 0);
        Ui.Picture(button.SceneObject, iconName, icon, -190, 4, iconSide, iconSide).PreserveAspect = true;
        return button;
    }

    private static void BuildLogoPanel(SceneObject root)
    {
        var panel = Ui.Node(root, introScript.LogoPanelName, 0, 0, Canvas.Width, Canvas.Height);
        // The image takes touches as well as covering the canvas, so a tap during the logo does
        // not reach the buttons beneath.
        panel.AddComponent(new Image { Color = Theme.Cream, RaycastTarget = true });
        Ui.Picture(panel, "Glow", InterfacePictures.StartBackground, 0, 0, Canvas.Width, Canvas.Height).Color = ColorRgba.White.WithAlpha(0.5f);
        var logo = Ui.Picture(panel, "Logo", InterfacePictures.Logo, 0, 80, 960, 397).SceneObject;
        Motion.PopIn(logo, 0.55f);
        Ui.Label(panel, "Subtitle", Texts.Get("start.subtitle"), 0, -200, 800, 70, Theme.BodySize, Theme.InkSoft, bold: true);
    }

    /// <summary>
    /// The object that outlives every screen: the music, the tap sparkle, and the buttons' click, which must
    /// outlive the screen too because the play button's click is still sounding when the screen is replaced.
    /// </summary>
    private static void BuildIntroController(SceneObject root)
    {
        var intro = Ui.Node(root, introScript.ObjectName);
        var music = intro.AddComponent(new AudioSource { Clip = SoundBank.Music, Loop = true, Volume = 0.6f });
        intro.AddComponent(new introScript { ad = music });
        // Clicked searches for this node by ClickSoundName, so both places must share the name. A
        // node of its own also keeps GetComponent there from returning the looping music.
        Ui.Node(intro, ClickSoundName).AddComponent(new AudioSource { Clip = SoundBank.Click });

        var sparkle = Ui.Picture(intro, "TapFeedback", InterfacePictures.IconStar, 0, 0, 110, 110).SceneObject;
        sparkle.Alpha = 0;
        var animator = sparkle.AddComponent<Animator>();
        // In 0.4 seconds the 110-unit star grows from 33 to 126.5 units while its alpha falls from
        // 0.9 to 0, so it ends as invisible as it began.
        animator.AddState(new AnimationState(TapAnimation.StateName, 0.4f).With(
            Tween.Scale(0.3f, 1.15f, Ease.OutCubic),
            Tween.Alpha(0.9f, 0f, Ease.InCubic)));
        sparkle.AddComponent(new TapAnimation { animator = animator });
    }
}
