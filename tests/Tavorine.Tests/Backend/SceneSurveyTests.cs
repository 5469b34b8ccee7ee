using System.Numerics;
using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.Raylib;
using Tavorine.Engine.UI;
using Tavorine.Screens;
using Tavorine.Screens.Kit;
using Tavorine.Shell;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Backend;

/// <summary>
/// The window redraws only where the scene changed: the survey lists what each frame draws, and comparing two
/// frames' lists gives the areas to draw again. These cases follow real screens frame by frame.
/// </summary>
public sealed class SceneSurveyTests
{
    private const int Width = 540, Height = 960;
    private static readonly FontSet Fonts = FontSet.FromProgramFolder();

    /// <summary>Surveys frame after frame, as the window's canvas would be drawn.</summary>
    private sealed class Canvas
    {
        private readonly Runtime rt;
        private readonly ShownPictures pictures = new(new PictureTextures(new RecordingGpu()));
        private readonly SceneSurvey survey;
        private long frame;

        public Canvas(Runtime rt)
        {
            this.rt = rt;
            survey = new(Fonts, new TextTextureCache(Fonts), new CaretBlink(), new CachedDrawings(), pictures);
        }

        /// <summary>True when the last frame showed some image as it was while its new picture is drawn on a worker.</summary>
        public bool Waiting => pictures.HasWaiting;

        public List<DrawnObject> Shown { get; private set; } = new();

        /// <summary>The areas to redraw for the frame as it is now (null: all of it).</summary>
        public List<PixelArea>? Draw()
        {
            var next = survey.Take(rt, Width, Height, ++frame);
            var areas = DirtyAreas.Between(Shown, next, Width, Height);
            Shown = next.ToList();
            return areas;
        }

        /// <summary>The pixels drawn by an object and everything below it.</summary>
        public PixelArea AreaOf(SceneObject part) =>
            Shown.Where(d => Within(d.Object, part)).Aggregate(default(PixelArea), (a, d) => a.Union(d.Area));

        private static bool Within(SceneObject? obj, SceneObject part)
        {
            for (; obj != null; obj = obj.Parent)
                if (obj == part) return true;
            return false;
        }
    }

    [Theory]
    [InlineData(false, "ojos")]
    [InlineData(true, "Personaje")]
    public void An_idle_editor_redraws_only_what_its_character_moves(bool breathingAndSway, string moving)
    {
        using var fx = EngineFixture.WithApp(EditorScreen.ScreenName);
        TavorineApp.Current!.Settings.Animations.Breathing = breathingAndSway;
        TavorineApp.Current.Settings.Animations.HairSway = breathingAndSway;
        fx.Advance(1f);
        if (SceneObject.Find("btnEmpezar") != null) fx.Tap("btnEmpezar");
        fx.Advance(1f);
        // What the start wrote is kept first: on a loaded machine a write may wait long enough to show "Saving…".
        Assert.True(fx.App!.Store.AllDoneWithin(TimeSpan.FromSeconds(60)));
        fx.Frame();
        var canvas = new Canvas(fx.Runtime);
        Assert.Null(canvas.Draw());   // the first frame draws everything
        // Pictures still drawn on workers (the face view's sharper copies of the face parts) show once ready: the
        // idle frames are those after the first frame that waits for none.
        fx.FramesUntil(() =>
        {
            canvas.Draw();
            return !canvas.Waiting;
        });
        var part = canvas.AreaOf(fx.Find(moving));

        int redrawn = 0;
        // Ten seconds: the eyes blink at least once (every 2.2 to 5.8 s) whatever their random stream.
        for (int i = 0; i < 600; i++)
        {
            fx.Frame();
            var areas = canvas.Draw();
            Assert.NotNull(areas);
            part = part.Union(canvas.AreaOf(fx.Find(moving)));
            Assert.All(areas!, a => Assert.Equal(a, a.Intersect(part)));
            if (areas!.Count > 0) redrawn++;
        }
        Assert.InRange(redrawn, 1, breathingAndSway ? 300 : 40);
        Assert.InRange(part.Pixels, 1, Width * Height / 4);
    }

    [Fact]
    public void Typing_redraws_the_field_only_and_covers_text_that_runs_past_its_box()
    {
        using var fx = new EngineFixture();
        Text label = null!;
        fx.Show(root =>
        {
            Ui.Picture(root, "Backdrop", InterfacePictures.InputField, 0, 0, 1080, 1920);
            Ui.Input(root, "Field", InterfacePictures.InputField, "Name", 0, 300, 600, 120);
            label = Ui.Label(root, "Wide", "", 0, -300, 100, 60, 40, Theme.Ink);
            // Without wrapping or shrinking, the long line has to run out of its 100-unit box.
            label.Wrap = false;
            label.ShrinkToFit = false;
        });
        // The tap comes before the baseline, so that its own effects on the field are not counted
        // as typing.
        fx.Tap("Field");
        var canvas = new Canvas(fx.Runtime);
        canvas.Draw();
        var field = canvas.AreaOf(fx.Find("Field"));

        fx.Runtime.Input.SetKeyboard(new Tavorine.Engine.Input.KeyboardFrame { Typed = "Abc" });
        fx.Frame();
        var typed = canvas.Draw()!;
        Assert.NotEmpty(typed);
        Assert.All(typed, a => Assert.Equal(a, a.Intersect(field)));

        label.Content = "a line much wider than its box";
        var wide = Assert.Single(canvas.Draw()!);
        // The label is 100 by 60 around its own centre, hence -50 to 50 and -30 to 30.
        var box = PixelArea.Of(PixelTransform.From(label.SceneObject.WorldMatrix, Width, Height).Bounds(-50, -30, 50, 30));
        Assert.True(wide.X < box.X && wide.Right > box.Right && wide.Width > 3 * box.Width, $"{wide} covers the line running past {box}");
    }

    [Fact]
    public void A_clipped_child_counts_only_inside_its_clip_and_a_hidden_change_redraws_nothing()
    {
        using var fx = new EngineFixture();
        SceneObject inside = null!, hidden = null!;
        fx.Show(root =>
        {
            var window = Ui.Node(root, "Window", 0, 0, 200, 200);
            window.ClipsChildren = true;
            inside = Ui.Picture(window, "Big", InterfacePictures.Coin, 0, 0, 800, 800).SceneObject;
            hidden = Ui.Picture(root, "Hidden", InterfacePictures.Coin, 300, 300, 100, 100).SceneObject;
            hidden.SetActive(false);
        });
        var canvas = new Canvas(fx.Runtime);
        canvas.Draw();
        var clip = PixelArea.Of(PixelTransform.From(inside.Parent!.WorldMatrix, Width, Height).Bounds(-100, -100, 100, 100));
        Assert.Equal(clip, canvas.AreaOf(inside));

        hidden.LocalPosition = new Vector3(-300, 0, 0);
        Assert.Empty(canvas.Draw()!);
        // The child is 800 wide, so after moving by 20 it spans -380 to 420 and still fills the
        // clip: the changed area is exactly the clip.
        inside.LocalPosition = new Vector3(20, 0, 0);
        Assert.Equal([clip], canvas.Draw()!);
    }
}
