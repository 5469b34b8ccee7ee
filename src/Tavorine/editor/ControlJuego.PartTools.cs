using System.Globalization;
using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;

namespace Tavorine.Editor;

// The tools that change one part: choosing an item or "none", moving the open part up and down.
public sealed partial class ControlJuego
{
    /// <summary>
    /// Puts the pressed tile's item on the part of <paramref name="categoria"/> ("bocaCompra" for catalogue
    /// items). The hand panels "manoI" and "manoD" dress the hands.
    /// </summary>
    public void CambiarItem(string categoria)
    {
        sonidoClick();
        string button = Runtime.Current.Interface.SelectedObject?.Name ?? "";
        string baseCategory = categoria.Replace("Compra", "", StringComparison.Ordinal);
        string partName = PartOf(baseCategory);
        var part = moverCapa.Instance?.obtenerItem(partName);
        if (part == null)
        {
            Log.Warning($"no part \"{partName}\" on screen for the item \"{button}\"");
            return;
        }
        if (button.Contains("none", StringComparison.Ordinal)) Whiten(part, partName);
        else if (ButtonIndex(button, categoria) is { } index)
        {
            string prefix = partName + (categoria.Contains("Compra", StringComparison.Ordinal) ? "Compra" : "");
            Dress(part, partName, obtenerSprite(prefix, index));
        }
        else
        {
            Log.Warning($"the button \"{button}\" names no item of \"{categoria}\"");
            return;
        }
        if (partName == "fondo") guardarFondo(button);
        if (partName == "piso") guardarPiso(button.Contains("none", StringComparison.Ordinal) ? BlankName : button);
    }

    private static int? ButtonIndex(string button, string prefix) =>
        button.StartsWith(prefix + "_", StringComparison.Ordinal) &&
        int.TryParse(button.AsSpan(prefix.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int i) ? i : null;

    private static void Whiten(SceneObject part, string category)
    {
        SetSprite(part, BlankPicture);
        if (!IsSingle(category)) SetSprite(part.FindChild(category + "_0"), BlankPicture);
        UnderwearCover.AfterChange(part, category);
    }

    internal static void Dress(SceneObject part, string category, Sprite?[] pictures)
    {
        Resources.UnloadUnusedAssets();
        ShowPictures(part, category, pictures, BlankPicture);
        if (PartShapes.Of(category) == PartShape.Hands)
        {
            var sweater = moverCapa.Instance?.obtenerItem("sueter");
            SetSprite(sweater, BlankPicture);
            SetSprite(sweater?.FindChild("sueter_0"), BlankPicture);
        }
        if (category == "sueter") PartesRef.current?.ponerManosSimples();
    }

    /// <summary>0 moves the open part down one unit, 1 up one unit, anything else back to its initial height.</summary>
    public void moverItem(int arriba)
    {
        if (InList(itemsNoP, ActivePanel)) return;
        var part = moverCapa.Instance?.obtenerItem(ActivePanel);
        if (part == null) return;
        var p = part.LocalPosition;
        if (!pInicial.ContainsKey(ActivePanel)) heightsWithoutStart.TryAdd(ActivePanel, p.Y);
        float y = arriba switch
        {
            0 => p.Y - 1,
            1 => p.Y + 1,
            _ => pInicial.TryGetValue(ActivePanel, out var start) ? start.Y : heightsWithoutStart[ActivePanel],
        };
        part.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    /// <summary>
    /// Parts without a recorded initial position (the floor, furniture) count the height they had when first
    /// moved as their initial height.
    /// </summary>
    private readonly Dictionary<string, float> heightsWithoutStart = new();

    /// <summary>Sets the scene's background and stores it.</summary>
    public void guardarFondo(string nombre)
    {
        personajeslista.Fondo = nombre;
        manager?.guardarFondoEscena(nombre);
    }

    /// <summary>Sets the scene's floor and stores it.</summary>
    public void guardarPiso(string nombre)
    {
        personajeslista.Piso = nombre;
        manager?.guardarPisoEscena(nombre);
    }
}
