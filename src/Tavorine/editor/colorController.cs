using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.UI;
using Tavorine.Records;

namespace Tavorine.Editor;

/// <summary>
/// A saved-colour swatch: a tap paints the open category's part with the swatch's colour on the selected colour
/// layer; in delete mode (an object tagged "ColorPicker" is showing) its delete badge removes it.
/// </summary>
public sealed class colorController : Component
{
    /// <summary>Parts painted on their own image whatever layer is selected ("cuerpo"'s second layer paints the skin).</summary>
    public static readonly string categoriasCon1 = "cuernos_cabelloFrente_cabelloAtras_cachetes_colitas_ahead_cuerpo_alas_cejas_fondo_nariz";

    public const string DeleteModeTag = "ColorPicker";

    /// <summary>The image whose colour this swatch paints.</summary>
    public Image? imgColor;

    private bool deleted;

    public void AplicarColor()
    {
        if (ControlJuego.OpenedCategory() is not { } category || imgColor == null) return;
        ColourTargets.PaintSelectedLayer(category, imgColor.Color);
        RecentColours.Instance?.Use(imgColor.Color);
    }

    /// <summary>In delete mode: forgets this swatch's colour in the saved list and removes the swatch.</summary>
    public void BorrarColor()
    {
        if (deleted || SceneObject.FindWithTag(DeleteModeTag) == null) return;
        var own = GetComponent<Image>();
        if (own == null) return;
        try
        {
            ManejadorDatos.Instance.borrarColor(own.Color.ToRecord());
        }
        catch (StoredValueException e)
        {
            Log.Error($"the saved colours could not be read, so the swatch stays: {e.Message}");
            return;
        }
        deleted = true;
        var row = SceneObject.Parent?.GetComponent<GridLayout>();
        if (row != null) row.ConstraintCount = Math.Max(1, row.ConstraintCount - 1);
        SceneObject.Destroy(SceneObject);
    }
}
