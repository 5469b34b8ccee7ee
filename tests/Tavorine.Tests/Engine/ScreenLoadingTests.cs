/*
 * Checks how a screen is built in steps, held back, built ahead and finally swapped in for the old
 * one. Small layouts stand in for real screens, and probes write their life-cycle calls into a
 * shared journal. Tests start a load or a build ahead, run a known number of frames, then look at
 * the operation's progress, the objects that can be found and the journal. Those frame counts hold
 * because the constructor sets a zero time budget, which allows one build step a frame.
 */
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.Screens;
using Tavorine.Engine.UI;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Engine;

public sealed class ScreenLoadingTests : IDisposable
{
    private readonly EngineFixture fx = new();
    private readonly List<string> journal = [];

    public ScreenLoadingTests()
    {
        fx.Runtime.Screens.FrameBudget = TimeSpan.Zero;
        fx.Runtime.Screens.Register("Steps", () => new SteppedScreen(journal));
    }

    public void Dispose() => fx.Dispose();

    /// <summary>Builds in four steps, one a frame under a zero budget, with a probe in the screen.</summary>
    private sealed class SteppedScreen(List<string> journal) : ScreenLayout
    {
        public override string Name => "Steps";

        /// <summary>
        /// The code after the last yield runs only when the builder asks once more, so newScreen is
        /// made in a fifth step although progress already reads 1 after the fourth.
        /// </summary>
        public override IEnumerable<float> Build(SceneObject root)
        {
            for (int i = 1; i <= 4; i++)
            {
                new SceneObject($"step{i}", root);
                yield return i / 4f;
            }
            new SceneObject("newScreen", root).AddComponent(new Probe { Journal = journal, Label = "new" });
        }
    }

    [Fact]
    public void AHeldBackLoadReportsItsRealProgressAndStopsAtNinetyPercent()
    {
        fx.Show(root => new SceneObject("oldScreen", root).AddComponent(new Probe { Journal = journal, Label = "old" }));
        var operation = fx.Runtime.Screens.LoadAsync("Steps");
        // Set before the first frame, as the load would otherwise open the screen by itself once
        // it is built.
        operation.AllowSceneActivation = false;

        var seen = new List<float>();
        var building = new List<bool>();
        for (int frame = 0; frame < 8; frame++)
        {
            fx.Frame();
            seen.Add(operation.Progress);
            building.Add(fx.Runtime.Screens.IsBuilding);
        }

        // Building fills the first nine tenths: a quarter built reads 0.25 × 0.9 = 0.225, and a
        // full build stays at 0.9 until the screen is allowed to open.
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f], seen.Select(p => MathF.Round(p, 4)));
        // Built but held back, the screen no longer keeps the window from resting.
        Assert.Equal([true, true, true, true, false, false, false, false], building);
        Assert.False(operation.IsDone);
        Assert.NotNull(SceneObject.Find("oldScreen"));
        // The new screen is fully built, but its objects cannot be found by name and have not had
        // Awake until it opens.
        Assert.Null(SceneObject.Find("newScreen"));
        Assert.DoesNotContain("Awake:new", journal);
    }

    [Fact]
    public void AllowingActivationSwapsTheScreensAtTheEndOfThatFrame()
    {
        fx.Show(root => new SceneObject("oldScreen", root).AddComponent(new Probe { Journal = journal, Label = "old" }));
        var operation = fx.Runtime.Screens.LoadAsync("Steps");
        operation.AllowSceneActivation = false;
        // Five frames finish the build, so after six the screen is just waiting for permission.
        fx.Frame(6);

        operation.AllowSceneActivation = true;
        // The frame is run in its two halves to look between them: the old screen is still there
        // after Step, and the swap belongs to EndFrame.
        fx.Runtime.Step(1 / 60f);
        Assert.NotNull(SceneObject.Find("oldScreen"));
        fx.Runtime.EndFrame();

        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal("Steps", fx.Runtime.Screens.CurrentName);
        Assert.Null(SceneObject.Find("oldScreen"));
        Assert.NotNull(SceneObject.Find("newScreen"));
        Assert.Contains("OnDestroy:old", journal);
        Assert.Contains("Awake:new", journal);
    }

    [Fact]
    public void AScreenBuiltAheadInTimeOpensAtTheEndOfTheNextFrame()
    {
        // A stop that never says yes lets the whole build run inside this call, before any frame.
        var operation = fx.Runtime.Screens.BuildAhead("Steps", stop: () => false);
        Assert.True(operation.IsBuilt);
        Assert.DoesNotContain("Awake:new", journal);

        // Nothing asks for the screen to open: a finished build ahead opens by itself with the
        // next frame.
        fx.Frame();

        Assert.Equal("Steps", fx.Runtime.Screens.CurrentName);
        Assert.Contains("Awake:new", journal);
    }

    [Fact]
    public void AScreenStoppedPartWayWaitsAndItsLoadGoesOnWhereTheBuildStopped()
    {
        fx.Show(root => new SceneObject("oldScreen", root));
        int asked = 0;
        // The stop answers no twice and yes the third time, so two of the steps are made.
        var operation = fx.Runtime.Screens.BuildAhead("Steps", stop: () => ++asked > 2);
        Assert.False(operation.IsBuilt);

        // A build stopped part way does not go on by itself: the old screen stays, and IsBuilding
        // is false, until a load asks for it.
        fx.Frame(3);
        Assert.NotNull(SceneObject.Find("oldScreen"));
        Assert.False(fx.Runtime.Screens.IsBuilding);
        Assert.DoesNotContain("Awake:new", journal);

        // The load takes up the waiting operation and does not start a second one.
        Assert.Same(operation, fx.Runtime.Screens.LoadAsync("Steps"));
        fx.FramesUntil(() => fx.Runtime.Screens.CurrentName == "Steps");
        // Each step ran once: the two made ahead are not made again.
        Assert.Equal(["step1", "step2", "step3", "step4", "newScreen"], fx.Runtime.ScreenRoot.Children.Select(c => c.Name));
    }

    [Fact]
    public void A_built_screen_names_the_pictures_its_shown_images_show_once_each_and_they_can_be_read_ahead()
    {
        // Each picture gets its single pixel's four bytes from a function, so the test can tell
        // whether they have been read.
        Picture Deferred(string name) => Picture.Deferred(name, 1, 1, premultiplied: true, () => [9, 9, 9, 255], 1, 1, 0, 0);
        Picture shown = Deferred("shown"), inHidden = Deferred("inHidden"), disabled = Deferred("disabled");
        void ImageOf(SceneObject obj, Picture picture, bool enabled = true) => obj.AddComponent(new Image { Sprite = new Sprite(picture), Enabled = enabled });
        // One picture is shown twice, one sits under a hidden parent, one belongs to a disabled
        // image, and one image has no sprite. That leaves a single picture to name, listed once.
        fx.Runtime.Screens.Register("Pictures", () => new FixtureLayout("Pictures", root =>
        {
            ImageOf(new SceneObject("a", root), shown);
            ImageOf(new SceneObject("again", new SceneObject("group", root)), shown);
            var hidden = new SceneObject("hidden", root);
            ImageOf(new SceneObject("inside", hidden), inHidden);
            hidden.SetActive(false);
            ImageOf(new SceneObject("off", root), disabled, enabled: false);
            new SceneObject("noPicture", root).AddComponent(new Image());
        }));

        var operation = fx.Runtime.Screens.BuildAhead("Pictures", stop: () => false);
        var pictures = operation.ShownPictures().ToList();

        Assert.Equal([shown], pictures);
        // Listing the pictures must not read their pixels; that happens in ReadPixelsNow.
        Assert.False(shown.HoldsPixels);
        shown.ReadPixelsNow();
        Assert.True(shown.HoldsPixels);
        Assert.Equal(new byte[] { 9, 9, 9, 255 }, shown.PremultipliedRgba);
    }

    private sealed class FixtureLayout(string name, Action<SceneObject> build) : ScreenLayout
    {
        public override string Name => name;

        public override IEnumerable<float> Build(SceneObject root)
        {
            build(root);
            yield return 1f;
        }
    }

    [Fact]
    public void ObjectsKeptAcrossLoadsSurviveAndKeepRunning()
    {
        SceneObject keeper = null!;
        fx.Show(root =>
        {
            keeper = new SceneObject("keeper", root);
            keeper.AddComponent(new Probe { Journal = journal, Label = "keeper" });
        });
        // Marked before the load, since the swap destroys what belongs to the old screen.
        SceneObject.DontDestroyOnLoad(keeper);

        fx.Runtime.Screens.Load("Steps");
        fx.Frame();
        // Emptied after the swap, so an Update:keeper found below comes from a frame of the new
        // screen.
        journal.Clear();
        fx.Frame();

        Assert.Equal("Steps", fx.Runtime.Screens.CurrentName);
        Assert.Same(keeper, SceneObject.Find("keeper"));
        Assert.Contains("Update:keeper", journal);
        Assert.DoesNotContain("OnDestroy:keeper", journal);
    }

    [Fact]
    public void AScreenThatFailsWhileBuildingIsLoggedAndOpensWithWhatWasBuilt()
    {
        fx.Runtime.Screens.Register("Broken", () => new BrokenScreen());
        var operation = fx.Runtime.Screens.LoadAsync("Broken");
        // The first frame makes the first object, and a later one meets the exception, which ends
        // the build and lets the screen open.
        fx.Frame(3);

        Assert.True(operation.IsDone);
        Assert.NotNull(SceneObject.Find("beforeTheFault"));
        Assert.Contains(fx.Log.Errors, e => e.Contains("building screen \"Broken\""));
    }

    private sealed class BrokenScreen : ScreenLayout
    {
        public override string Name => "Broken";

        public override IEnumerable<float> Build(SceneObject root)
        {
            new SceneObject("beforeTheFault", root);
            yield return 0.5f;
            // Thrown after a yield, so beforeTheFault already exists when the build breaks.
            throw new InvalidOperationException("a picture is missing");
        }
    }
}
