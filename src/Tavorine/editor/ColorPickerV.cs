using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Shell;

namespace Tavorine.Editor;

/// <summary>
/// The colour picker: a point on the colour palette times a point on the dark palette, with the saturation set by
/// the slider, mixes the preview colour; kept colours become swatches of the saved-colour row and are stored.
/// Every colour it produces is quantised to 8 bits per channel.
/// </summary>
public sealed class ColorPickerV : Component
{
    /// <summary>The row's first two children (the add button and the delete switch) stay in front of the swatches.</summary>
    public const int FixedRowChildren = 2;

    public Image? colorPallete;
    public Image? colorPicker;
    public Image? colorShow;
    public Image? colorPalleteDark;
    public Image? colorPickerDark;
    public SceneObject? panel_colorPicker;
    /// <summary>A swatch of the saved-colour row: an image with a <see cref="colorController"/>.</summary>
    public Template? colorTemplate;
    public SceneObject? panel_color;
    public Slider? slider_sat;
    /// <summary>The last sampled palette pixel.</summary>
    public ColorRgba color;

    protected override void Start()
    {
        if (slider_sat != null) slider_sat.Value = 0.5f;
        // A store from before the row had its limit may hold more; the newest are shown, none is dropped.
        foreach (var saved in SavedColours().TakeLast(ManejadorDatos.MaxSavedColours)) handleColor(saved.ToRgba());
    }

    /// <summary>A handle moved: mixes its palette's pixel with the other palette's and shows the result.</summary>
    public void changeColor(bool isDark)
    {
        var moved = changeColorDarker(isDark);
        var other = changeColorDarker(!isDark);
        Show(getStaturation(ColourMath.Quantise(moved * other)));
    }

    /// <summary>
    /// The slider moved: the palettes' mix shown again with the slider's saturation. That is the mix of a moved
    /// dark handle: the dark palette sampled first, then the colour palette.
    /// </summary>
    public void changeSaturation() => changeColor(isDark: true);

    /// <summary>Keeps the preview colour: stores it, adds its swatch and closes the picker panel.</summary>
    public void addColor()
    {
        if (colorShow == null) return;
        var kept = ColourMath.Quantise(colorShow.Color);
        try
        {
            ManejadorDatos.Instance.guardarColor(kept.ToRecord());
        }
        catch (StoredValueException e)
        {
            Log.Error($"the colour {kept} is not kept, the saved colours could not be read: {e.Message}");
            return;
        }
        catch (SavedColoursFullException e)
        {
            Log.Info($"the colour {kept} is not kept: {e.Message}");
            TavorineApp.Current?.Notice.Show(e.Message);
            return;
        }
        handleColor(kept);
        panel_colorPicker?.SetActive(false);
    }

    /// <summary>
    /// Samples a palette under its handle: column = handle's local x × texture width / palette width, row = the
    /// palette's own local y + 1, both truncated and kept inside the texture.
    /// </summary>
    public ColorRgba changeColorDarker(bool isDark)
    {
        var palette = isDark ? colorPalleteDark : colorPallete;
        var handle = isDark ? colorPickerDark : colorPicker;
        if (palette?.Sprite == null || handle == null) return color;
        float width = palette.SceneObject.Size.X;
        int column = (int)(handle.SceneObject.LocalPosition.X * palette.Sprite.TextureWidth / width);
        int row = (int)palette.SceneObject.LocalPosition.Y + 1;
        var pixel = PaletteSampling.Pixel(palette.Sprite, column, row);
        if (pixel == null)
        {
            Log.Warning($"the palette picture \"{palette.Sprite.Name}\" has no pixels to sample");
            return color;
        }
        color = ColourMath.Quantise(pixel.Value);
        return color;
    }

    /// <summary>The colour with the slider's saturation (alpha 1), quantised.</summary>
    public ColorRgba getStaturation(ColorRgba c)
    {
        var (h, _, v) = ColourMath.RgbToHsv(c);
        return ColourMath.Quantise(ColourMath.HsvToRgb(h, slider_sat?.Value ?? 0f, v));
    }

    /// <summary>Adds a swatch of colour <paramref name="c"/> right after the row's fixed children, one column more.</summary>
    public void handleColor(ColorRgba c)
    {
        if (colorTemplate == null || panel_color == null) return;
        var swatch = colorTemplate.Instantiate(panel_color);
        var image = swatch.GetComponent<Image>();
        if (image != null) image.Color = c;
        swatch.SetSiblingIndex(FixedRowChildren);
        var grid = panel_color.GetComponent<GridLayout>();
        if (grid != null) grid.ConstraintCount++;
    }

    private void Show(ColorRgba c)
    {
        if (colorShow != null) colorShow.Color = c;
    }

    private static List<Color> SavedColours()
    {
        try
        {
            return ManejadorDatos.Instance.SavedColoursOrStarters(StartingSwatches.Stored());
        }
        catch (StoredValueException e)
        {
            Log.Error($"the saved colours could not be read; the row starts empty and the stored text is kept: {e.Message}");
            return [];
        }
    }
}
