/*
 * Follows the start-up object, its logo and its music from the first frame through later screen
 * changes. Every test starts a whole app on the start screen and moves time by hand with Advance
 * or Frame. Intro gives the surviving introScript, whose fjoin flag is true while the logo shows
 * and whose AudioSource must stay the same one on other screens.
 */
using Tavorine.Engine.Audio;
using Tavorine.Engine.Core;
using Tavorine.Screens;
using Tavorine.Shell;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Shell;

public sealed class StartUpTests : IDisposable
{
    private readonly EngineFixture fx = EngineFixture.WithApp();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Throws a test failure with a readable message when no instance survives, in place of a null
    /// reference error in the test body.
    /// </summary>
    private static introScript Intro => introScript.Instance ?? throw new Xunit.Sdk.XunitException("no surviving introScript");

    [Fact]
    public void TheLogoShowsForOneSecondWhileTheMusicPlays()
    {
        Assert.NotNull(SceneObject.Find(introScript.LogoPanelName));
        Assert.True(Intro.fjoin);
        Assert.True(Intro.ad!.IsPlaying);
        Assert.True(Intro.ad.Loop);

        // 0.9 seconds is still short of the logo's one second; the further 0.15 brings the total
        // to 1.05 and past it.
        fx.Advance(0.9f);
        Assert.NotNull(SceneObject.Find(introScript.LogoPanelName));

        fx.Advance(0.15f);
        Assert.Null(SceneObject.Find(introScript.LogoPanelName));
        Assert.False(Intro.fjoin);
    }

    [Fact]
    public void ComingBackToTheStartScreenKeepsTheFirstStartUpObjectAndHidesTheLogoAtOnce()
    {
        // Lets the first logo run out, so a logo found later could come only from the second
        // visit.
        fx.Advance(1.1f);
        var first = Intro;

        introScript.closeApp();
        // The first frame performs the screen change; the second lets the new screen's objects run
        // before the logo and duplicates are checked.
        fx.Frame();
        Assert.Equal(StartScreen.ScreenName, fx.Runtime.Screens.CurrentName);
        fx.Frame();

        Assert.Same(first, introScript.Instance);
        Assert.Null(SceneObject.Find(introScript.LogoPanelName));
        // The start screen brings its own start-up object on a return visit, so exactly one by
        // this name shows that the duplicate is gone.
        Assert.Single(fx.Runtime.LiveObjects(), o => o.Name == introScript.ObjectName);
        Assert.True(first.ad!.IsPlaying);
        Assert.False(first.fjoin);
    }

    [Fact]
    public void TheMusicAndTheTapFeedbackLiveOnInTheOtherScreens()
    {
        var music = Intro.ad!;
        fx.Runtime.Screens.Load(LoadingScreen.ScreenName);
        fx.Frame(2);

        Assert.Equal(LoadingScreen.ScreenName, fx.Runtime.Screens.CurrentName);
        // Comparing the instance, not just finding some music, shows that the source was carried
        // over and not started afresh.
        Assert.Same(music, SceneObject.Find(introScript.ObjectName)?.GetComponent<AudioSource>());
        Assert.True(music.IsPlaying);
        Assert.NotNull(SceneObject.Find("TapFeedback"));
    }
}
