using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Input;

namespace Tavorine.Engine.UI;

/// <summary>
/// Using the interface without a pointer. Tab and Shift+Tab move a visible focus ring through the controls of the
/// top-most panel (what a full-screen backdrop leaves reachable) in reading order; Space or Enter presses the
/// control in the ring as a tap would; arrow keys move the ring to the nearest control that way, inside the same
/// list or grid first. Without a ring, Enter presses the panel's default button, and Escape presses its close button
/// in any case. Keys used here are taken out of the frame, so nothing behind acts on them too.
/// </summary>
public sealed class KeyboardNavigation
{
    private const float RingWidth = 7f, RingGap = 6f, InnerWidth = 3f;

    private SceneObject? ring;

    /// <summary>The control in the focus ring, or null when no ring is shown.</summary>
    public SceneObject? Focused { get; private set; }

    /// <summary>The ring's colours: a dark outer line and a light inner one, so it shows on light and dark faces.</summary>
    public ColorRgba RingColour { get; set; } = new(0.29f, 0.18f, 0.31f);
    public ColorRgba RingInnerColour { get; set; } = ColorRgba.White;

    /// <summary>Raised when the ring moves to another control, or goes (null).</summary>
    public event Action<SceneObject?>? FocusChanged;

    /// <summary>Takes the ring away (a tap with the pointer does).</summary>
    internal void Hide(Runtime rt) => MoveTo(rt, null);

    internal void Process(Runtime rt)
    {
        var keys = rt.Input.Keyboard;
        bool tab = keys.Pressed.Contains(Key.Tab);
        if (Focused != null && !IsReachable(rt, Focused)) MoveTo(rt, null);
        if (tab)
        {
            keys.Pressed.Remove(Key.Tab);
            Step(rt, keys.Shift ? -1 : +1);
        }
        var field = rt.Interface.Focused;
        if (field == null && Focused != null) Operate(rt, keys);
        else if (field == null && keys.Pressed.Contains(Key.Enter) && Frontmost(rt, b => b.IsDefault) is { } ok)
        {
            keys.Pressed.Remove(Key.Enter);
            ok.Press();
        }
        // A ✕ armed with a run-time action (a message that leads on when answered) is left to the screen's own
        // Escape, which dismisses without answering.
        if (keys.Pressed.Contains(Key.Escape) && Frontmost(rt, b => b.IsCancel) is { Actions.RuntimeCount: 0 } close)
        {
            keys.Pressed.Remove(Key.Escape);
            rt.Interface.Focus(null);
            MoveTo(rt, null);
            close.Press();
        }
        PlaceRing(rt);
    }

    private void Operate(Runtime rt, KeyboardFrame keys)
    {
        if (keys.Pressed.Remove(Key.Space) | keys.Pressed.Remove(Key.Enter))
        {
            keys.Typed = keys.Typed.Replace(" ", "");
            Press(rt, Focused!);
            return;
        }
        foreach (var (key, way) in Arrows)
        {
            if (!keys.Pressed.Remove(key)) continue;
            var inGroup = Group(Focused!) == null ? null : Nearest(rt, Focused!, way, sameGroup: true);
            if ((inGroup ?? Nearest(rt, Focused!, way, sameGroup: false)) is { } next) MoveTo(rt, next);
        }
    }

    private static readonly (Key Key, Vector2 Way)[] Arrows =
        [(Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX), (Key.Up, Vector2.UnitY), (Key.Down, -Vector2.UnitY)];

    private void Step(Runtime rt, int by)
    {
        var controls = Controls(rt);
        if (controls.Count == 0) { MoveTo(rt, null); return; }
        int at = Focused == null ? -1 : controls.IndexOf(Focused);
        int next = at < 0 ? (by > 0 ? 0 : controls.Count - 1) : ((at + by) % controls.Count + controls.Count) % controls.Count;
        MoveTo(rt, controls[next]);
    }

    private void MoveTo(Runtime rt, SceneObject? target)
    {
        if (target == Focused) return;
        Focused = target;
        if (target != null) Log.Info($"Keyboard focus on \"{target.Name}\".");
        if (target != null)
        {
            foreach (var list in Ancestors(target).Select(a => a.GetComponent<ScrollList>()).OfType<ScrollList>())
                list.ScrollIntoView(target);
            if (target.GetComponent<TextInput>() is { } input) rt.Interface.Focus(input);
            else rt.Interface.Focus(null);
        }
        rt.RequestRedraw();
        var handlers = FocusChanged;
        if (handlers != null) Runtime.SafeCall(() => handlers(target), this, "focus changed");
    }

    /// <summary>Presses a control through the same calls a tap at its centre makes.</summary>
    private static void Press(Runtime rt, SceneObject target)
    {
        var handler = target.Components.OfType<IPressHandler>().FirstOrDefault(c => c is Component { Enabled: true });
        if (handler == null) return;
        var at = new Vector2(target.WorldPosition.X, target.WorldPosition.Y);
        var e = new PointerEvent { FingerId = 0, Position = at, PressPosition = at };
        rt.Interface.SelectedObject = target;
        Runtime.SafeCall(() => handler.OnPointerDown(e), handler, "press");
        Runtime.SafeCall(() => handler.OnPointerUp(e, false), handler, "release");
        Runtime.SafeCall(() => handler.OnClick(e), handler, "click");
    }

    /// <summary>The nearest control whose centre lies that way: in the focused one's list or grid, or anywhere.</summary>
    private static SceneObject? Nearest(Runtime rt, SceneObject from, Vector2 way, bool sameGroup)
    {
        var group = Group(from);
        var origin = Centre(from);
        SceneObject? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in Controls(rt))
        {
            if (c == from || (sameGroup && Group(c) != group)) continue;
            var d = Centre(c) - origin;
            float along = Vector2.Dot(d, way);
            if (along <= 1f) continue;
            float across = MathF.Abs(way.X != 0 ? d.Y : d.X);
            float score = along + 2 * across;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    /// <summary>The list or grid a control is an item of: its parent when that lays out its children in a grid.</summary>
    private static SceneObject? Group(SceneObject o) => o.Parent?.GetComponent<GridLayout>() != null ? o.Parent : null;

    /// <summary>The scroll list a control is shown in, if any.</summary>
    private static SceneObject? ScrollingList(SceneObject o) => Ancestors(o).FirstOrDefault(a => a.GetComponent<ScrollList>() != null);

    /// <summary>The controls the top-most panel leaves reachable, in reading order.</summary>
    public static List<SceneObject> Controls(Runtime rt) => ReadingOrder(Reachable(rt));

    /// <summary>The reachable controls in drawing order, the frontmost last.</summary>
    private static List<SceneObject> Reachable(Runtime rt)
    {
        var found = new List<SceneObject>();
        foreach (var root in rt.Roots) Collect(root, found);
        var scope = found.Count == 0 ? null : FrontmostScope(rt);
        return found.Where(c => (scope == null || IsWithin(c, scope)) && Pressable(rt, c)).ToList();
    }

    /// <summary>The shown panel marked <see cref="FocusScope"/> drawn in front of the others, if any.</summary>
    private static SceneObject? FrontmostScope(Runtime rt)
    {
        SceneObject? scope = null;
        foreach (var root in rt.Roots)
            foreach (var o in root.SelfAndDescendants())
                if (o.ActiveInHierarchy && o.TakesTouches && o.GetComponent<FocusScope>() is { Enabled: true }) scope = o;
        return scope;
    }

    /// <summary>Of the reachable buttons that <paramref name="matches"/> picks, the one drawn in front.</summary>
    private static Button? Frontmost(Runtime rt, Func<Button, bool> matches) =>
        Reachable(rt).Select(c => c.GetComponent<Button>()).LastOrDefault(b => b != null && b.Interactable && matches(b));

    private static void Collect(SceneObject o, List<SceneObject> found)
    {
        if (!o.ActiveSelf || o.IsDestroyed || !o.TakesTouches) return;
        if (IsControl(o)) found.Add(o);
        foreach (var child in o.Children) Collect(child, found);
    }

    private static bool IsReachable(Runtime rt, SceneObject o) => o.ActiveInHierarchy && o.TakesTouches && Pressable(rt, o);

    /// <summary>Whether <paramref name="o"/> is a control that a finger could press now (see <see cref="Pressable"/>).</summary>
    internal static bool CanBePressed(Runtime rt, SceneObject o) => IsControl(o) && IsReachable(rt, o);

    /// <summary>Anything a tap presses: buttons that can be pressed, toggles, fields, swatches and the like.</summary>
    private static bool IsControl(SceneObject o) =>
        o.Components.Any(c => c.Enabled && c is IPressHandler && c is not Button { Interactable: false });

    /// <summary>
    /// Whether a finger could press the control: a tap at its centre lands on it (nothing lies over it, no panel's
    /// backdrop covers it). An item scrolled out of its list counts when the list itself can be reached.
    /// </summary>
    private static bool Pressable(Runtime rt, SceneObject control)
    {
        var list = ScrollingList(control);
        var probe = list != null && !list.ContainsWorldPoint(Centre(control)) ? list : control;
        var hit = rt.Interface.HitTest(rt, Centre(probe));
        return hit != null && (IsWithin(hit, control) || (probe != control && IsWithin(hit, probe)));
    }

    private static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Top to bottom, then left to right within a row. A list's items keep together at the list's place, so a long
    /// grid is gone through before what stands below it.
    /// </summary>
    private static List<SceneObject> ReadingOrder(List<SceneObject> controls)
    {
        var anchored = controls.Select(c => (Control: c, Anchor: ScrollingList(c) ?? c)).ToList();
        var groups = anchored.GroupBy(a => a.Anchor).Select(g => (Anchor: g.Key, Items: Rows(g.Select(a => a.Control).ToList()))).ToList();
        var ordered = Rows(groups.Select(g => g.Anchor).ToList());
        return ordered.SelectMany(anchor => groups.First(g => g.Anchor == anchor).Items).ToList();
    }

    private static List<SceneObject> Rows(List<SceneObject> items)
    {
        var byTop = items.OrderByDescending(i => Centre(i).Y).ToList();
        var result = new List<SceneObject>();
        for (int i = 0; i < byTop.Count;)
        {
            float rowBottom = Bounds(byTop[i]).Min.Y;
            int j = i;
            while (j < byTop.Count && Centre(byTop[j]).Y > rowBottom) j++;
            result.AddRange(byTop.Skip(i).Take(Math.Max(1, j - i)).OrderBy(c => Centre(c).X));
            i += Math.Max(1, j - i);
        }
        return result;
    }

    private static Vector2 Centre(SceneObject o)
    {
        var (min, max) = Bounds(o);
        return (min + max) / 2;
    }

    /// <summary>The object's rectangle in canvas units.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(SceneObject o)
    {
        var m = o.WorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) })
        {
            var p = Vector2.Transform(corner * o.Size / 2, m);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    private static IEnumerable<SceneObject> Ancestors(SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent) yield return p;
    }

    // ---- the ring ----------------------------------------------------------------------------------------

    /// <summary>Keeps the ring around the focused control, in front of everything; hidden without one.</summary>
    private void PlaceRing(Runtime rt)
    {
        if (Focused == null)
        {
            ring?.SetActive(false);
            return;
        }
        if (ring is not { IsDestroyed: false }) ring = MakeRing();
        ring.SetActive(true);
        ring.SetAsLastSibling();
        var (min, max) = Bounds(Focused);
        var size = max - min + new Vector2(2 * (RingGap + RingWidth));
        ring.LocalPosition = new Vector3((min + max) / 2, 0);
        Frame(ring.GetChild(0)!, size, RingWidth);
        Frame(ring.GetChild(1)!, size - new Vector2(2 * RingWidth), InnerWidth);
    }

    private SceneObject MakeRing()
    {
        var o = new SceneObject("FocusRing") { TakesTouches = false };
        SceneObject.DontDestroyOnLoad(o);
        foreach (var colour in new[] { RingColour, RingInnerColour })
        {
            var frame = new SceneObject("Frame", o);
            foreach (var side in new[] { "Top", "Bottom", "Left", "Right" })
                new SceneObject(side, frame).AddComponent(new Image { Color = colour });
        }
        return o;
    }

    /// <summary>Lays four bars of <paramref name="width"/> along the inside of a rectangle of <paramref name="size"/>.</summary>
    private static void Frame(SceneObject frame, Vector2 size, float width)
    {
        var bars = frame.Children;
        Place(bars[0], 0, size.Y / 2 - width / 2, size.X, width);
        Place(bars[1], 0, -size.Y / 2 + width / 2, size.X, width);
        Place(bars[2], -size.X / 2 + width / 2, 0, width, size.Y);
        Place(bars[3], size.X / 2 - width / 2, 0, width, size.Y);
    }

    private static void Place(SceneObject bar, float x, float y, float w, float h)
    {
        bar.LocalPosition = new Vector3(x, y, 0);
        bar.Size = new Vector2(w, h);
    }
}
