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
        string boton = Runtime.Current.Interface.SelectedObject?.Name ?? "";
        string sinCompra = categoria.Replace("Compra", "", StringComparison.Ordinal);
        string parte = PartOf(sinCompra);
        var part = moverCapa.Instance?.obtenerItem(parte);
        if (part == null)
        {
            Log.Warning($"no part \"{parte}\" on screen for the item \"{boton}\"");
            return;
        }
        if (boton.Contains("none", StringComparison.Ordinal)) Whiten(part, parte);
        else if (ButtonIndex(boton, categoria) is { } indice)
        {
            string prefijo = parte + (categoria.Contains("Compra", StringComparison.Ordinal) ? "Compra" : "");
            Dress(part, parte, obtenerSprite(prefijo, indice));
        }
        else
        {
            Log.Warning($"the button \"{boton}\" names no item of \"{categoria}\"");
            return;
        }
        if (parte == "fondo") guardarFondo(boton);
        if (parte == "piso") guardarPiso(boton.Contains("none", StringComparison.Ordinal) ? BlankName : boton);
    }

    private static int? ButtonIndex(string boton, string prefijo) =>
        boton.StartsWith(prefijo + "_", StringComparison.Ordinal) &&
        int.TryParse(boton.AsSpan(prefijo.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int i) ? i : null;

    private static void Whiten(SceneObject part, string categoria)
    {
        SetSprite(part, BlankPicture);
        if (!IsSingle(categoria)) SetSprite(part.FindChild(categoria + "_0"), BlankPicture);
        UnderwearCover.AfterChange(part, categoria);
    }

    internal static void Dress(SceneObject part, string categoria, Sprite?[] pictures)
    {
        Resources.UnloadUnusedAssets();
        ShowPictures(part, categoria, pictures, BlankPicture);
        if (PartShapes.Of(categoria) == PartShape.Hands)
        {
            var sueter = moverCapa.Instance?.obtenerItem("sueter");
            SetSprite(sueter, BlankPicture);
            SetSprite(sueter?.FindChild("sueter_0"), BlankPicture);
        }
        if (categoria == "sueter") PartesRef.current?.ponerManosSimples();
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
