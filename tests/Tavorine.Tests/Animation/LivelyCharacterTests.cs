/*
 * Steps placed characters through simulated time and checks their idle movements: blinking,
 * breathing, hair sway and the cycles of wings and irises. Each test builds its own LivelyFixture,
 * runs it with Engine.Frame or Advance, and reads poses, shown pictures or redraw requests; an
 * identity Pose means a part is at rest. Loop lengths are written as 60 frames times seconds.
 * LivelyCharacters is called statically, so its switches are not bound to one fixture.
 */
using System.Numerics;
using Tavorine.Editor;
using Tavorine.Engine.Animation;
using Tavorine.Engine.UI;

namespace Tavorine.Tests.Animation;

public sealed class LivelyCharacterTests
{
    private static readonly string[] collection = new[] { "ojos", "ojos_0", "alas" };

    /// <summary>
    /// The blinks before the stop prove that the fixture moves at all; without them the still half
    /// would pass on a character that never moved.
    /// </summary>
    [Fact]
    public void The_flag_stops_the_cycles_on_their_first_picture_and_starts_them_again()
    {
        using var fx = new LivelyFixture();
        var wings = LivelyFixture.Part(fx.First, "alas");
        var irises = LivelyFixture.Part(fx.First, "ojos_0");
        Assert.NotEmpty(fx.BlinksDuring(20));

        LivelyCharacters.SetCycling(false);
        bool wingsMoved = false, irisesMoved = false;
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            fx.Engine.Frame();
            Assert.False(LivelyFixture.Blink(fx.First).Closed);
            wingsMoved |= !wings.Pose.IsIdentity;
            irisesMoved |= !irises.Pose.IsIdentity;
        }
        Assert.False(wingsMoved);
        Assert.False(irisesMoved);
        // A stop must not leave a blink half done: a closed eye shows another picture and has its
        // irises switched off.
        Assert.Equal(LivelyFixture.OpenEyes, LivelyFixture.EyesShown(fx.First));
        Assert.True(irises.GetComponent<Image>()!.Enabled);
        Assert.All(collection,
                   part => Assert.False(LivelyFixture.Part(fx.First, part).GetComponent<Animator>()!.GetBool(CycleAnimation.Flag)));

        LivelyCharacters.SetCycling(true);
        Assert.NotEmpty(fx.BlinksDuring(20));
    }

    [Fact]
    public void Blinks_come_at_intervals_within_their_bounds_and_last_about_a_tenth_of_a_second()
    {
        using var fx = new LivelyFixture();
        var blink = LivelyFixture.Blink(fx.First);
        var closings = new List<float>();
        var closedFrames = new List<int>();
        bool wasClosed = false;
        for (int frame = 0; frame < 60 * 400; frame++)
        {
            fx.Engine.Frame();
            // Only the change from open to closed starts a new entry. It starts at 0 because the
            // check after this block counts the same frame.
            if (blink.Closed && !wasClosed)
            {
                closings.Add(fx.Engine.Runtime.Time.Time);
                closedFrames.Add(0);
            }
            if (blink.Closed) closedFrames[^1]++;
            else if (wasClosed) Assert.Equal(LivelyFixture.OpenEyes, LivelyFixture.EyesShown(fx.First));
            wasClosed = blink.Closed;
        }

        Assert.True(closings.Count > 60);
        // Pairs each closing with the next: closings at 2, 5 and 9 s give gaps of 3 and 4.
        var gaps = closings.Zip(closings.Skip(1), (a, b) => b - a).ToList();
        // A closing lands on a tick, so a gap may miss its bound by one tick either way; 0.001
        // covers float rounding.
        Assert.All(gaps, gap => Assert.InRange(gap, EyeBlink.MinInterval - 1f / IdleMotion.TickRate, EyeBlink.MaxInterval + 1f / IdleMotion.TickRate + 0.001f));
        Assert.True(gaps.Max() - gaps.Min() > 2, "the intervals vary");
        // At 60 frames per second, 6 to 8 frames are 0.10 to 0.13 s. The last blink is left out
        // because the run may end inside it.
        Assert.All(closedFrames.SkipLast(1), n => Assert.InRange(n, 6, 8));
    }

    [Fact]
    public void A_blink_shows_the_closed_picture_of_the_worn_item_and_hides_the_irises()
    {
        using var fx = new LivelyFixture();
        var irises = LivelyFixture.Part(fx.First, "ojos_0").GetComponent<Image>()!;
        var blink = LivelyFixture.Blink(fx.First);
        while (!blink.Closed) fx.Engine.Frame();

        Assert.Equal("ojosCerrado_3", LivelyFixture.EyesShown(fx.First));
        Assert.False(irises.Enabled);
        // The worn item is still the open picture while the closed one is shown, so a blink does
        // not pass for a change of item.
        Assert.Equal("ojos_3", ControlJuego.WornItem(LivelyFixture.Part(fx.First, "ojos"), "ojos"));
    }

    [Fact]
    public void Eyes_changed_while_shut_keep_the_new_picture_when_they_open()
    {
        using var fx = new LivelyFixture();
        var eyes = LivelyFixture.Part(fx.First, "ojos").GetComponent<Image>()!;
        var blink = LivelyFixture.Blink(fx.First);
        while (!blink.Closed) fx.Engine.Frame();

        // On opening, the blink must not put back the picture it replaced when it closed.
        eyes.Sprite = Tavorine.Engine.Pictures.Resources.Load("Sprites/ojos/ojos_1_7");
        while (blink.Closed) fx.Engine.Frame();
        Assert.Equal("ojos_1_7", eyes.Sprite!.Name);
    }

    [Fact]
    public void A_picture_request_holds_breathing_and_sway_still_for_its_frame()
    {
        using var fx = new LivelyFixture();
        var hair = LivelyFixture.Part(fx.First, "cabelloAtras");
        var blink = LivelyFixture.Blink(fx.First);
        while (fx.First.Pose.IsIdentity || hair.Pose.IsIdentity || !blink.Closed) fx.Engine.Frame();

        // Breathing, sway and a blink are all under way here, so each has something to undo. The
        // hold acts at once, before any frame, and must still apply after the next one.
        LivelyCharacters.HoldStill();
        Assert.True(fx.First.Pose.IsIdentity);
        Assert.True(hair.Pose.IsIdentity);
        Assert.False(blink.Closed);
        fx.Engine.Frame();
        Assert.True(fx.First.Pose.IsIdentity);
        Assert.True(hair.Pose.IsIdentity);
        Assert.True(LivelyFixture.Part(fx.First, "alas").Pose.IsIdentity);
        fx.Engine.Advance(2);
        // One moving part is enough, since the other may just be passing through its rest pose.
        Assert.False(fx.First.Pose.IsIdentity && hair.Pose.IsIdentity);
    }

    [Fact]
    public void A_hold_asked_for_late_in_one_run_does_not_hold_the_next_run_still()
    {
        using (var first = new LivelyFixture())
        {
            // Puts the hold 900 frames into the first run. If it were carried over as a time, a
            // new run with an early clock would stand still until it caught up.
            first.Engine.Frame(900);
            LivelyCharacters.HoldStill();
        }
        using var fx = new LivelyFixture();
        Assert.NotEmpty(fx.BlinksDuring(EyeBlink.MinInterval / 2 + EyeBlink.MaxInterval + 0.5f));
    }

    [Fact]
    public void The_picture_of_the_character_alone_shows_it_at_rest_with_open_eyes()
    {
        using var fx = new LivelyFixture();
        var blink = LivelyFixture.Blink(fx.First);
        while (fx.First.Pose.IsIdentity || !blink.Closed) fx.Engine.Frame();

        var seen = new SeenAtRender();
        Tavorine.Export.CharacterPicture.Render(seen, fx.First);
        Assert.Equal(LivelyFixture.OpenEyes, seen.Eyes);
        Assert.True(seen.AtRest);
    }

    /// <summary>
    /// Notes the character's state at the moment of rendering, which may be gone once Render has
    /// returned. If this Render is not called, Eyes stays null and AtRest false, and the test
    /// fails.
    /// </summary>
    private sealed class SeenAtRender : Tavorine.Engine.Pictures.IObjectRenderer
    {
        public string? Eyes;
        public bool AtRest;

        public Tavorine.Engine.Pictures.Picture? Render(Tavorine.Engine.Core.SceneObject obj, Vector2 centre, Vector2 size, int pixelHeight)
        {
            Eyes = LivelyFixture.EyesShown(obj);
            AtRest = obj.SelfAndDescendants().All(o => o.Pose.IsIdentity);
            return null;
        }

        public Tavorine.Engine.Pictures.Picture? RenderTogether(IReadOnlyList<Tavorine.Engine.Core.SceneObject> objects, Vector2 centre, Vector2 size, int pixelHeight) => null;
    }

    [Fact]
    public void Movements_leave_the_stored_position_rotation_and_scale_of_every_part_alone()
    {
        using var fx = new LivelyFixture();
        var parts = fx.First.SelfAndDescendants().ToList();
        var mirrored = LivelyFixture.Part(fx.First, "colitas");
        // The mirroring is kept in the rotation, so a movement that wrote to it would undo the
        // mirroring.
        mirrored.LocalRotation = ControlJuego.MirrorTurn;
        // ToList takes the values now; a lazy query would read them after the movement and compare
        // them with themselves.
        var before = parts.Select(p => (p.LocalPosition, p.LocalRotation, p.LocalScale)).ToList();

        fx.Engine.Advance(12);
        Assert.Equal(before, parts.Select(p => (p.LocalPosition, p.LocalRotation, p.LocalScale)));
        Assert.True(ControlJuego.IsMirrored(mirrored));
    }

    [Fact]
    public void Twenty_placed_characters_move_on_phases_of_their_own()
    {
        using var fx = new LivelyFixture(characters: 20);
        var phases = fx.Characters.Select(c => c.GetComponent<IdleBreathing>()!.Phase).ToList();
        Assert.Equal(20, phases.Distinct().Count());

        var firstBlinks = new float?[20];
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            fx.Engine.Frame();
            for (int i = 0; i < 20; i++)
                if (firstBlinks[i] == null && LivelyFixture.Blink(fx.Characters[i]).Closed) firstBlinks[i] = fx.Engine.Runtime.Time.Time;
        }
        Assert.All(firstBlinks, t => Assert.NotNull(t));
        // Blink times fall on whole frames, so two independent characters share one now and then (about one pair in
        // twenty characters); blinking in step would leave a handful of distinct times.
        Assert.True(firstBlinks.Distinct().Count() >= 15, "blinks spread over the characters: " + string.Join(", ", firstBlinks));
        Assert.True(fx.Characters.Select(c => c.Pose).Distinct().Count() >= 3, "the characters do not breathe in step");
    }

    [Fact]
    public void Twenty_characters_change_only_on_the_shared_ticks_of_the_movements_clock()
    {
        using var fx = new LivelyFixture(characters: 20);
        var rt = fx.Engine.Runtime;
        // Taking a request also clears it, so this drops one left from setting up and the count
        // starts clean.
        rt.TakeRedrawRequest();
        var redrawnTicks = new HashSet<int>();
        int redrawnFrames = 0;
        for (int frame = 0; frame < 60 * 10; frame++)
        {
            fx.Engine.Frame();
            if (!rt.TakeRedrawRequest()) continue;
            redrawnFrames++;
            // The tick this frame falls in: at a rate of 10, times 0.21 and 0.28 would both be
            // tick 2. A tick redrawn in two frames would make the frames outnumber the ticks.
            redrawnTicks.Add((int)MathF.Floor(rt.Time.Time * IdleMotion.TickRate));
        }
        // Each tick is drawn in one frame, however many characters changed in it.
        Assert.Equal(redrawnTicks.Count, redrawnFrames);
        Assert.InRange(redrawnFrames, 20, 10 * IdleMotion.TickRate + 1);
    }

    [Fact]
    public void A_part_showing_the_blank_picture_does_not_move()
    {
        using var fx = new LivelyFixture();
        var wings = LivelyFixture.Part(fx.First, "alas");
        wings.GetComponent<Image>()!.Sprite = Tavorine.Engine.Pictures.Resources.Load("Sprites/blank/" + ControlJuego.BlankName);
        for (int frame = 0; frame < 60 * 10; frame++)
        {
            fx.Engine.Frame();
            Assert.True(wings.Pose.IsIdentity);
        }
    }

    [Fact]
    public void A_resting_character_asks_for_no_redraw_between_its_movements()
    {
        using var fx = new LivelyFixture();
        LivelyFixture.Part(fx.First, "alas").SetActive(false);
        LivelyFixture.Part(fx.First, "ojos_0").SetActive(false);
        // With wings, irises, breathing and sway off, blinks are the movement left to ask for a
        // redraw.
        foreach (var c in fx.First.SelfAndDescendants().SelectMany(o => o.Components).OfType<IdleMotion>().Where(m => m is IdleBreathing or HairSway))
            c.Enabled = false;
        fx.Engine.Runtime.TakeRedrawRequest();

        int redrawn = 0, blinks = 0;
        bool wasClosed = false;
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            fx.Engine.Frame();
            if (fx.Engine.Runtime.TakeRedrawRequest()) redrawn++;
            var closed = LivelyFixture.Blink(fx.First).Closed;
            // Counts closings and openings alike, so a whole blink adds 2 and the 8 below stand
            // for four blinks.
            if (closed != wasClosed) blinks++;
            wasClosed = closed;
        }
        Assert.True(blinks >= 8);
        Assert.Equal(blinks, redrawn);
    }
}
