using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Shell;

namespace Tavorine.Editor;

/// <summary>
/// The colour panel's hex field: it shows the colour of the open part's selected layer as "#RRGGBB", and a
/// colour typed into it and entered paints that layer as a swatch does. A text that is no colour is told under
/// in place of the recent colours and paints nothing. Focusing the field empties it for typing; leaving it
/// without a colour shows the layer's colour again.
/// </summary>
public sealed class HexColourField : Component
{
    public static string BadColourText => Texts.Get("colour.badHex");

    /// <summary>The field ("inputHex").</summary>
    public TextInput? field;

    /// <summary>The line that tells a text which is no colour, shown in place of <see cref="recentRow"/>.</summary>
    public Text? notice;

    /// <summary>The row of recent colours, hidden while the warning shows.</summary>
    public SceneObject? recentColours;

    private ColorRgba? shown;
    private bool wasFocused;

    protected override void Start()
    {
        Tell("");
        if (field == null) return;
        field.CharacterLimit = 9;
        field.Submitted += Enter;
    }

    protected override void Update()
    {
        if (field == null) return;
        if (field.IsFocused != wasFocused) FocusChanged(field.IsFocused);
        if (field.IsFocused) return;
        var now = ControlJuego.OpenedCategory() is { } category ? ColourTargets.SelectedLayerColour(category) : null;
        if (now == shown) return;
        shown = now;
        field.Value = now?.ToHex() ?? "";
    }

    /// <summary>Paints the open part's selected layer with the typed colour.</summary>
    public void Enter(string text)
    {
        if (!ColorRgba.TryParseHex(text, out var colour))
        {
            Tell(BadColourText);
            return;
        }
        Tell("");
        if (ControlJuego.OpenedCategory() is not { } category) return;
        ColourTargets.PaintSelectedLayer(category, colour);
        RecentColours.Instance?.Use(colour);
        shown = null;
    }

    private void FocusChanged(bool focused)
    {
        wasFocused = focused;
        if (focused && field != null) field.Value = "";
        shown = null;
    }

    private void Tell(string text)
    {
        if (notice != null)
        {
            notice.Content = text;
            notice.SceneObject.SetActive(text.Length > 0);
        }
        recentColours?.SetActive(text.Length == 0);
    }
}
