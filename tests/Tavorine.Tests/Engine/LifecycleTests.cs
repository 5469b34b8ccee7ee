/*
 * Checks the order in which the engine calls components, delayed calls and routines, and that a
 * failure in one doesn't stop the rest. AddProbe hangs a Probe on a new object, and the probe
 * writes every callback to a shared journal as "callback:label". Most tests show a scene, clear
 * the journal to drop what the showing wrote, run frames and compare the journal with the expected
 * sequence.
 */
using System.Collections;
using Tavorine.Engine.Core;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Engine;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineFixture fx = new();
    private readonly List<string> journal = [];

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The object and the probe share the label, so journal entries name the object. When throwIn
    /// is given, the probe throws in the callback of that name.
    /// </summary>
    private Probe AddProbe(SceneObject parent, string label, string? throwIn = null) =>
        new SceneObject(label, parent).AddComponent(new Probe { Journal = journal, Label = label, ThrowIn = throwIn });

    [Fact]
    public void AComponentAwakesWhenShownAndStartsBeforeItsFirstUpdate()
    {
        SceneObject hidden = null!;
        fx.Show(root =>
        {
            AddProbe(root, "a");
            hidden = new SceneObject("holder", root);
            AddProbe(hidden, "b");
            // Hidden while the scene is still being built, so b hasn't been awakened when the
            // first assertion runs.
            hidden.SetActive(false);
        });
        Assert.Equal(["Awake:a", "OnShown:a", "Start:a", "Update:a"], journal);

        journal.Clear();
        hidden.SetActive(true);
        // Showing calls Awake and OnShown at once, but Start waits for the next frame, where it
        // runs ahead of all the updates, even that of the older a.
        Assert.Equal(["Awake:b", "OnShown:b"], journal);
        fx.Frame();
        Assert.Equal(["Awake:b", "OnShown:b", "Start:b", "Update:a", "Update:b"], journal);
    }

    [Fact]
    public void HidingAndShowingTellsTheComponentsBelowButAwakeAndStartRunOnce()
    {
        SceneObject panel = null!;
        fx.Show(root =>
        {
            panel = new SceneObject("panel", root);
            AddProbe(panel, "inner");
        });
        journal.Clear();

        panel.SetActive(false);
        // Hiding what is already hidden must not tell the components again; the expected list has
        // a single OnHidden.
        panel.SetActive(false);
        fx.Frame();
        panel.SetActive(true);
        fx.Frame();

        Assert.Equal(["OnHidden:inner", "OnShown:inner", "Update:inner"], journal);
    }

    [Fact]
    public void AChildHiddenOnItsOwnStaysQuietWhenItsParentIsShownAgain()
    {
        SceneObject panel = null!, child = null!;
        fx.Show(root =>
        {
            panel = new SceneObject("panel", root);
            child = AddProbe(panel, "child").SceneObject;
        });
        // The child is switched off itself, not just through its parent, so showing the parent
        // again must not wake it.
        child.SetActive(false);
        panel.SetActive(false);
        journal.Clear();

        panel.SetActive(true);
        fx.Frame();
        Assert.Empty(journal);
    }

    [Fact]
    public void DelayedCallsRunByNameWhenTheirTimeComesAndCanBeCancelled()
    {
        Probe probe = null!;
        fx.Show(root => probe = AddProbe(root, "p"));
        journal.Clear();

        // Both calls are due at the same time, so only the cancelling explains why Pong is missing
        // later.
        probe.Invoke(nameof(Probe.Ping), 1f);
        probe.Invoke(nameof(Probe.Pong), 1f);
        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));
        fx.Advance(0.9f);
        Assert.DoesNotContain("Ping:p", journal);

        probe.CancelInvoke(nameof(Probe.Pong));
        // Brings the total to 1.1 seconds, past the due time of 1. Once run, the call no longer
        // counts as pending.
        fx.Advance(0.2f);
        Assert.Equal(1, journal.Count(l => l == "Ping:p"));
        Assert.DoesNotContain("Pong:p", journal);
        Assert.False(probe.IsInvoking(nameof(Probe.Ping)));
    }

    [Fact]
    public void ADelayedCallOfADestroyedComponentNeverRuns()
    {
        Probe probe = null!;
        fx.Show(root => probe = AddProbe(root, "p"));
        probe.Invoke(nameof(Probe.Ping), 0.5f);
        SceneObject.Destroy(probe.SceneObject);
        // Runs well past the 0.5 seconds, by which time the object was destroyed at the end of the
        // first frame.
        fx.Advance(1f);
        Assert.DoesNotContain("Ping:p", journal);
    }

    [Fact]
    public void ARoutineWaitingForTheEndOfTheFrameRunsAfterAllUpdatesAndBeforeDestruction()
    {
        Probe first = null!, doomed = null!;
        fx.Show(root =>
        {
            first = AddProbe(root, "first");
            AddProbe(root, "second");
            doomed = AddProbe(root, "doomed");
        });
        // The routine and the destruction are both set up before the frame, and the journal is
        // cleared after them, so the list holds that one frame only. The doomed probe still gets
        // its update, because destruction comes last.
        first.StartCoroutine(first.Routine(WaitForEndOfFrame.Instance));
        SceneObject.Destroy(doomed.SceneObject);
        journal.Clear();

        fx.Frame();

        Assert.Equal(["Update:first", "Update:second", "Update:doomed", "Routine:first", "OnDestroy:doomed"], journal);
    }

    [Fact]
    public void RoutinesWaitForFramesAndForSeconds()
    {
        Probe probe = null!;
        fx.Show(root => probe = AddProbe(root, "p"));
        // Two waits, one frame and then half a second; the journal gains an entry as each one
        // ends.
        probe.StartCoroutine(probe.Routine(null, new WaitForSeconds(0.5f)));
        journal.Clear();

        fx.Frame();
        Assert.Equal(1, journal.Count(l => l == "Routine:p"));
        fx.Advance(0.4f);
        Assert.Equal(1, journal.Count(l => l == "Routine:p"));
        // The waits add up to 0.6 seconds here, past the 0.5 that had not yet run out after 0.4.
        fx.Advance(0.2f);
        Assert.Equal(2, journal.Count(l => l == "Routine:p"));
    }

    /// <summary>Starts a routine from its Start that notes the frame of each step.</summary>
    private sealed class RoutineStarter : Component
    {
        public required List<string> Journal { get; init; }

        /// <summary>
        /// The routine runs up to its first yield inside this call, so step 1 falls in the same
        /// frame as Start.
        /// </summary>
        protected override void Start() => StartCoroutine(Steps());

        private IEnumerator Steps()
        {
            Journal.Add($"step 1 in frame {Runtime.Current.Time.FrameCount}");
            yield return null;
            Journal.Add($"step 2 in frame {Runtime.Current.Time.FrameCount}");
        }
    }

    [Fact]
    public void WaitingOneFrameFromInsideAFrameResumesInTheNextFrame()
    {
        fx.Show(root => new SceneObject("starter", root).AddComponent(new RoutineStarter { Journal = journal }));
        // Showing runs the frame that calls Start, and the count still names that frame until the
        // next one begins.
        long startFrame = fx.Runtime.Time.FrameCount;
        fx.Frame();
        Assert.Equal([$"step 1 in frame {startFrame}", $"step 2 in frame {startFrame + 1}"], journal);
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnShown")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("Ping")]
    [InlineData("Routine")]
    [InlineData("OnDestroy")]
    public void AnExceptionInACallbackIsLoggedAndTheGameGoesOn(string callback)
    {
        Probe bad = null!;
        fx.Show(root =>
        {
            bad = AddProbe(root, "bad", throwIn: callback);
            AddProbe(root, "good");
        });
        // The ping at 0.1 seconds and the routine's single frame both come before the destruction
        // at 0.2, so every callback in the list gets its turn to throw within the half second
        // below.
        bad.Invoke(nameof(Probe.Ping), 0.1f);
        // The cast passes one null wait, meaning one frame, and not a null array of waits.
        bad.StartCoroutine(bad.Routine((object?)null));
        SceneObject.Destroy(bad.SceneObject, 0.2f);
        journal.Clear();

        fx.Advance(0.5f);

        Assert.Contains(fx.Log.Errors, e => e.Contains($"bad fails in {callback}"));
        // Half a second at 60 frames a second is about 30 updates; 25 leaves room for rounding.
        Assert.True(journal.Count(l => l == "Update:good") >= 25, "the other component kept running");
    }
}
