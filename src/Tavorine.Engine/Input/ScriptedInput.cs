using System.Numerics;
using System.Text.RegularExpressions;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.UI;

namespace Tavorine.Engine.Input;

/// <summary>
/// Taps and typing planned by seconds since start, for end-to-end runs of the real window. A tap presses the
/// object of that name a user would tap (of the shown objects so named, the first control a finger can reach;
/// else the first shown one) with finger 0 for one frame and lifts it on the next, through
/// the same touch path as the mouse (an object inside a scroll list is scrolled into view first). Typing goes to
/// the focused field as typed text; "{Enter}", "{Escape}", "{Backspace}" and "{Tab}" press those keys. Text and
/// keys arrive in the order written, one key or run of text per frame, so a repeated key counts each time. A drag
/// puts the finger down on the centre of the object, moves it over <see cref="DragFrames"/> frames by the given
/// canvas distance and lifts it there.
/// </summary>
public sealed partial class ScriptedInput
{
    private readonly Queue<(float Seconds, string Name)> taps;
    private readonly Queue<(float Seconds, string Text)> typing;
    private readonly Queue<(float Seconds, string Name, Vector2 By)> drags;
    private readonly Queue<string> typingNow = new();
    private Vector2? heldAt;
    private (Vector2 From, Vector2 To, int Frame)? dragging;

    public const int DragFrames = 10;

    public ScriptedInput(IEnumerable<(float Seconds, string Name)> taps, IEnumerable<(float Seconds, string Text)> typing,
                         IEnumerable<(float Seconds, string Name, Vector2 By)>? drags = null)
    {
        this.taps = new(taps.OrderBy(t => t.Seconds));
        this.typing = new(typing.OrderBy(t => t.Seconds));
        this.drags = new((drags ?? []).OrderBy(d => d.Seconds));
    }

    /// <summary>True while planned input is still to come (so a resting window keeps ticking for it).</summary>
    public bool HasPending => taps.Count > 0 || typing.Count > 0 || typingNow.Count > 0 || drags.Count > 0 || heldAt != null || dragging != null;

    /// <summary>Adds this frame's planned input; call after the window's own input and before the frame runs.</summary>
    public void Apply(Runtime runtime, float elapsed)
    {
        if (dragging is { } d)
        {
            // One step along the way each frame; the frame after the last step lifts the finger.
            if (d.Frame <= DragFrames) runtime.Input.SetFingerDown(0, Vector2.Lerp(d.From, d.To, d.Frame / (float)DragFrames));
            dragging = d.Frame <= DragFrames ? (d.From, d.To, d.Frame + 1) : null;
            runtime.RequestRedraw();
        }
        else if (heldAt != null)
        {
            // The finger went down last frame; not reporting it now lifts it where it was.
            heldAt = null;
            runtime.RequestRedraw();
        }
        else if (taps.TryPeek(out var tap) && tap.Seconds <= elapsed)
        {
            taps.Dequeue();
            Press(runtime, tap.Name);
        }
        else if (drags.TryPeek(out var drag) && drag.Seconds <= elapsed)
        {
            drags.Dequeue();
            StartDrag(runtime, drag.Name, drag.By);
        }
        while (typing.TryPeek(out var entry) && entry.Seconds <= elapsed)
        {
            typing.Dequeue();
            foreach (var piece in KeyToken().Split(entry.Text).Where(p => p.Length > 0)) typingNow.Enqueue(piece);
        }
        if (typingNow.TryDequeue(out var next))
        {
            Type(runtime.Input.Keyboard, next);
            runtime.RequestRedraw();
        }
    }

    private void Press(Runtime runtime, string name)
    {
        var target = TapTarget(runtime, name);
        if (target == null)
        {
            Log.Warning($"--tap: there is no shown object named \"{name}\" at this moment; nothing tapped.");
            return;
        }
        foreach (var list in Ancestors(target).Select(a => a.GetComponent<ScrollList>()).OfType<ScrollList>())
            list.ScrollIntoView(target);
        var world = target.WorldPosition;
        heldAt = runtime.Camera.WorldToScreen(new Vector2(world.X, world.Y));
        runtime.Input.SetFingerDown(0, heldAt.Value);
        runtime.RequestRedraw();
        Log.Info($"--tap: pressed \"{name}\".");
    }

    private void StartDrag(Runtime runtime, string name, Vector2 by)
    {
        var target = SceneObject.Find(name);
        if (target == null)
        {
            Log.Warning($"--drag: there is no shown object named \"{name}\" at this moment; nothing dragged.");
            return;
        }
        var world = new Vector2(target.WorldPosition.X, target.WorldPosition.Y);
        var from = runtime.Camera.WorldToScreen(world);
        dragging = (from, runtime.Camera.WorldToScreen(world + by), 1);
        runtime.Input.SetFingerDown(0, from);
        runtime.RequestRedraw();
        Log.Info($"--drag: took \"{name}\" by ({by.X}, {by.Y}).");
    }

    /// <summary>
    /// A picture can share its name with a button (a worn part's layer and the panel's tile of the same item), so
    /// a control a finger can reach comes before any other shown object of the name.
    /// </summary>
    private static SceneObject? TapTarget(Runtime runtime, string name)
    {
        var named = runtime.LiveObjects().Where(o => o.Name == name).ToList();
        return named.FirstOrDefault(o => KeyboardNavigation.CanBePressed(runtime, o)) ?? named.FirstOrDefault();
    }

    private static IEnumerable<SceneObject> Ancestors(SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent) yield return p;
    }

    /// <summary>One piece of the planned typing: a key token presses its key, anything else is typed.</summary>
    private static void Type(KeyboardFrame keyboard, string piece)
    {
        if (piece is ['{', .., '}'] && Enum.TryParse<Key>(piece[1..^1], ignoreCase: true, out var key)) keyboard.Pressed.Add(key);
        else keyboard.Typed += piece;
    }

    [GeneratedRegex(@"(\{[A-Za-z]+\})")]
    private static partial Regex KeyToken();
}
