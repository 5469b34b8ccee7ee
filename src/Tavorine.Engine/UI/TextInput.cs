using System.Globalization;
using Tavorine.Engine.Core;
using Tavorine.Engine.Input;

namespace Tavorine.Engine.UI;

/// <summary>
/// A text field: a tap focuses it, typing inserts any Unicode text at the caret, paste inserts the clipboard,
/// and Enter or a tap elsewhere ends the edit. The arrow keys move the caret the way the letters are shown (so
/// through right-to-left words too); with Shift they select, Ctrl+A selects everything, Ctrl+C and Ctrl+X copy
/// and cut, and typing replaces the selection. Shows the placeholder while empty. A left-aligned text that does
/// not wrap is one line: it slides sideways inside its parent (which clips it) to keep the caret in view.
/// </summary>
public sealed class TextInput : Component, IPressHandler, IKeyboardTarget
{
    /// <summary>Room kept after the caret, so the next letter typed shows too.</summary>
    private const float CaretRoom = 24f;

    private string text = "";
    private (float Width, float Left)? lineView;

    /// <summary>The text object showing the content.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>The text object shown while the field is empty.</summary>
    public Text? Placeholder { get; set; }

    /// <summary>
    /// Maximum length in text elements (what a person counts as letters); 0 for none. A limited field also keeps
    /// its raw length within <see cref="UnitsPerCharacter"/> UTF-16 units a letter and refuses any one letter
    /// longer than <see cref="MaxLetterUnits"/> (a letter buried under hundreds of combining marks).
    /// </summary>
    public int CharacterLimit { get; set; }

    /// <summary>Raw room a letter has on average in a limited field: enough for emoji sequences.</summary>
    public const int UnitsPerCharacter = 8;

    /// <summary>The longest single letter a limited field takes, in UTF-16 units (a family emoji is 11).</summary>
    public const int MaxLetterUnits = 32;

    public bool IsFocused { get; private set; }

    /// <summary>Caret position in text elements.</summary>
    public int Caret { get; private set; }

    /// <summary>The other end of the selection, in text elements; null when nothing is selected.</summary>
    public int? SelectionAnchor { get; private set; }

    /// <summary>The selected letters as UTF-16 indexes [Start, End); empty when nothing is selected.</summary>
    public (int Start, int End) SelectedUnits
    {
        get
        {
            if (SelectionAnchor is not { } anchor || anchor == Caret) return (0, 0);
            var units = Boundaries(text);
            return (units[Math.Min(anchor, Caret)], units[Math.Max(anchor, Caret)]);
        }
    }

    public event Action<string>? ValueChanged;
    public event Action<string>? EditEnded;

    /// <summary>Raised with the text when Enter ends the edit (before <see cref="EditEnded"/>).</summary>
    public event Action<string>? Submitted;

    public string Value
    {
        get => text;
        set
        {
            string v = Limit(value ?? "");
            if (v == text) { Refresh(); return; }
            text = v;
            Caret = Math.Min(Caret, Length(text));
            SelectionAnchor = null;
            Refresh();
            var handlers = ValueChanged;
            if (handlers != null) Runtime.SafeCall(() => handlers(v), this, "text changed");
        }
    }

    protected override void Awake() => Refresh();

    public void OnPointerDown(PointerEvent e) { }
    public void OnPointerUp(PointerEvent e, bool cancelled) { }

    public void OnClick(PointerEvent e)
    {
        Runtime.Current.Interface.Focus(this);
        Caret = Length(text);
        SelectionAnchor = null;
    }

    public void OnFocus() { IsFocused = true; Caret = Length(text); SelectionAnchor = null; Refresh(); }

    public void OnBlur()
    {
        IsFocused = false;
        SelectionAnchor = null;
        Refresh();
        var handlers = EditEnded;
        if (handlers != null) Runtime.SafeCall(() => handlers(text), this, "edit ended");
    }

    public void OnKeyboard(KeyboardFrame frame)
    {
        if (frame.PastePressed && Runtime.Current.ClipboardText is { } clip)
            Insert(clip().Replace("\r", "").Replace("\n", " "));
        if (frame.Typed.Length > 0) Insert(frame.Typed);
        foreach (var key in frame.Pressed) HandleKey(key, frame.Shift, frame.Control);
        KeepCaretInView();
    }

    private void HandleKey(Key key, bool shift, bool control)
    {
        switch (key)
        {
            case Key.Backspace or Key.Delete when HasSelection: Insert(""); break;
            case Key.Backspace when Caret > 0: Caret--; RemoveElementAt(Caret); break;
            case Key.Delete when Caret < Length(text): RemoveElementAt(Caret); break;
            case Key.Left: MoveCaret(VisualNeighbour(-1), shift); break;
            case Key.Right: MoveCaret(VisualNeighbour(+1), shift); break;
            case Key.Home: MoveCaret(0, shift); break;
            case Key.End: MoveCaret(Length(text), shift); break;
            case Key.A when control: SelectionAnchor = 0; Caret = Length(text); break;
            case Key.C when control && HasSelection: Copy(); break;
            case Key.X when control && HasSelection: Copy(); Insert(""); break;
            case Key.Enter:
                if (Submitted is { } submitted) Runtime.SafeCall(() => submitted(text), this, "submitted");
                Runtime.Current.Interface.Focus(null); break;
            case Key.Escape:
                Runtime.Current.Interface.Focus(null); break;
        }
    }

    private bool HasSelection => SelectionAnchor is { } anchor && anchor != Caret;

    private void MoveCaret(int to, bool select)
    {
        if (select) SelectionAnchor ??= Caret;
        else SelectionAnchor = null;
        Caret = to;
    }

    private void Copy()
    {
        var (start, end) = SelectedUnits;
        Runtime.Current.SetClipboardText?.Invoke(text[start..end]);
    }

    private void RemoveElementAt(int index)
    {
        var elements = Elements(text);
        elements.RemoveAt(index);
        Value = string.Concat(elements);
    }

    /// <summary>
    /// The caret position shown next to the current one on the given side: the nearest letter boundary whose caret
    /// stands further that way on screen (in a right-to-left word the next letter to the right comes before).
    /// </summary>
    private int VisualNeighbour(int side)
    {
        var units = Boundaries(text);
        if (TextComponent is not { } shown) return Math.Clamp(Caret + side, 0, units.Count - 1);
        var measure = Runtime.Current.TextMeasurer;
        var x = units.Select(u => measure.CaretOffset(text, u, shown.ShownFontSize, shown.Bold)).ToArray();
        int best = Caret;
        for (int k = 0; k < x.Length; k++)
        {
            float gap = (x[k] - x[Caret]) * side;
            if (k == Caret || gap < -0.01f || (gap <= 0.01f && (k - Caret) * side <= 0)) continue;
            if (best == Caret || gap < (x[best] - x[Caret]) * side - 0.01f) best = k;
        }
        return best;
    }

    /// <summary>Inserts text at the caret, replacing the selection if there is one.</summary>
    private void Insert(string typed)
    {
        var elements = Elements(text);
        if (HasSelection)
        {
            int from = Math.Min(SelectionAnchor!.Value, Caret), to = Math.Max(SelectionAnchor.Value, Caret);
            elements.RemoveRange(from, to - from);
            Caret = from;
        }
        SelectionAnchor = null;
        var added = Fitting(Elements(typed).Where(s => !char.IsControl(s, 0)), elements.Count, elements.Sum(e => e.Length));
        elements.InsertRange(Caret, added);
        Caret += added.Count;
        Value = string.Concat(elements);
    }

    private string Limit(string v)
    {
        if (CharacterLimit <= 0) return v;
        var kept = Fitting(Elements(v), 0, 0);
        return kept.Sum(e => e.Length) == v.Length ? v : string.Concat(kept);
    }

    /// <summary>The letters, in order, that fit after <paramref name="count"/> letters of <paramref name="units"/> UTF-16 units.</summary>
    private List<string> Fitting(IEnumerable<string> letters, int count, int units)
    {
        if (CharacterLimit <= 0) return letters.ToList();
        var fitting = new List<string>();
        foreach (var letter in letters)
        {
            if (letter.Length > MaxLetterUnits) continue;
            if (count + 1 > CharacterLimit || units + letter.Length > CharacterLimit * UnitsPerCharacter) break;
            fitting.Add(letter);
            count++;
            units += letter.Length;
        }
        return fitting;
    }

    /// <summary>The content before the caret, for drawing the caret.</summary>
    public string TextBeforeCaret => string.Concat(Elements(text).Take(Caret));

    private void Refresh()
    {
        if (TextComponent != null) TextComponent.Content = text;
        Placeholder?.SceneObject.SetActive(text.Length == 0 && !IsFocused);
        KeepCaretInView();
    }

    /// <summary>
    /// Widens a one-line text to its whole content and slides it left as far as the caret needs (back to its
    /// start while the field is not being edited).
    /// </summary>
    private void KeepCaretInView()
    {
        if (TextComponent is not { Wrap: false, Align: TextAlign.Left } line || !Runtime.IsStarted) return;
        var box = line.SceneObject;
        var (view, left) = lineView ??= (box.Size.X, box.LocalPosition.X - box.Size.X / 2);
        var measure = Runtime.Current.TextMeasurer;
        float whole = measure.MeasureWidth(text, line.ShownFontSize, line.Bold) + CaretRoom;
        float caret = measure.CaretOffset(text, TextBeforeCaret.Length, line.ShownFontSize, line.Bold) + CaretRoom;
        float width = Math.Max(view, whole);
        float shift = IsFocused ? Math.Max(0, caret - view) : 0;
        box.Size = new System.Numerics.Vector2(width, box.Size.Y);
        box.LocalPosition = new System.Numerics.Vector3(left - shift + width / 2, box.LocalPosition.Y, box.LocalPosition.Z);
    }

    private static int Length(string s) => new StringInfo(s).LengthInTextElements;

    /// <summary>The UTF-16 index where each text element starts, then the text's length.</summary>
    private static List<int> Boundaries(string s)
    {
        var list = new List<int> { 0 };
        foreach (var e in Elements(s)) list.Add(list[^1] + e.Length);
        return list;
    }

    private static List<string> Elements(string s)
    {
        var list = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext()) list.Add((string)e.Current);
        return list;
    }
}
