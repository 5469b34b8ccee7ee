using System.Globalization;
using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Physics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Vector3 = System.Numerics.Vector3;

namespace Tavorine.Editor;

// Decorations and text labels: creating them from item tiles, the stored list, and putting a list back.
public sealed partial class ControlJuego
{
    /// <summary>Every decoration's name contains this (its template's name); every label's the other.</summary>
    public const string NombreDecoracion = "ObjetoDrag";
    public const string NombreLetrero = "TextoDrag";

    /// <summary>
    /// The most decorations and labels a scene holds: far more than a screen shows, few enough that entering the
    /// scene builds them well within a second.
    /// </summary>
    public const int MaxDecorations = 200;

    /// <summary>The tag of decorations and labels, which the list is rebuilt from.</summary>
    public const string EtiquetaDragable = "dragable";

    /// <summary>The resource path of a label frame picture ("texto_2").</summary>
    public static string MarcoDeLetrero(string tipoCuadro) => "Sprites/texto/" + tipoCuadro;

    /// <summary>Creates a decoration or a label from the pressed item tile and stores the list.</summary>
    public void CrearDragables(string categoria)
    {
        sonidoClick();
        string s = Runtime.Current.Interface.SelectedObject?.Name ?? "";
        if (ObjetosDrag == null) return;
        if (ObjetosDrag.Children.Count(c => c.ActiveSelf) >= MaxDecorations)
        {
            ShowMessage("THE SCENE IS FULL", $"A scene holds up to {MaxDecorations} decorations and labels. Drop one on the bin to make room for another.");
            return;
        }
        SceneObject? nuevo = categoria == "texto" ? CrearLetrero(s) : CrearDecoracion(categoria, s);
        if (nuevo == null) return;
        ActualizarEscenaPersonajes(nuevo.Name, "guardar");
        Tavorine.Scene.SceneHistory.Instance?.Registrar(new Tavorine.Scene.SceneObjectAdded(nuevo));
    }

    private SceneObject? CrearLetrero(string boton)
    {
        if (TextoDrag == null || IndiceTras(boton, "texto".Length + 1) is not { } i) return NoEsItem(boton);
        var letrero = TextoDrag.Instantiate(ObjetosDrag!);
        letrero.LocalScale = Vector3.One;
        letrero.LocalPosition = new Vector3(0, 0, -1);
        string tipo = $"texto_{i.ToString(CultureInfo.InvariantCulture)}";
        Log.Debug("Resources/" + MarcoDeLetrero(tipo));
        MostrarMarco(letrero, Resources.Load(MarcoDeLetrero(tipo)));
        return letrero;
    }

    private SceneObject? CrearDecoracion(string categoria, string boton)
    {
        string prefijo = categoria + (boton.Contains("Compra", StringComparison.Ordinal) ? "Compra" : "");
        if (dragableTemplate == null || IndiceTras(boton, prefijo.Length + 1) is not { } i) return NoEsItem(boton);
        if (obtenerSprite(prefijo, i)[0] is not { } sprite)
        {
            Log.Warning($"the decoration \"{boton}\" has no picture");
            return null;
        }
        return NuevaDecoracion(sprite, new Vector3(200, 0, -1));
    }

    private static SceneObject? NoEsItem(string boton)
    {
        Log.Warning($"the button \"{boton}\" names no decoration or label");
        return null;
    }

    /// <summary>The index written after the first <paramref name="skip"/> characters of a name, or null.</summary>
    private static int? IndiceTras(string nombre, int skip) =>
        nombre.Length > skip && int.TryParse(nombre.AsSpan(skip), NumberStyles.None, CultureInfo.InvariantCulture, out int i) ? i : null;

    private SceneObject NuevaDecoracion(Sprite sprite, Vector3 posicion)
    {
        var decoracion = dragableTemplate!.Instantiate(ObjetosDrag!);
        ImagenDe(decoracion)!.Sprite = sprite;
        Ajustar(decoracion, sprite);
        decoracion.LocalPosition = posicion;
        return decoracion;
    }

    /// <summary>The object's rectangle takes the picture's size, its collider a tenth more.</summary>
    private static void Ajustar(SceneObject o, Sprite sprite)
    {
        o.Size = new Vector2(sprite.Width, sprite.Height);
        if (o.GetComponent<BoxCollider2D>() is { } box) box.Size = o.Size * 1.1f;
    }

    private static void MostrarMarco(SceneObject letrero, Sprite? marco)
    {
        ImagenDe(letrero)!.Sprite = marco;
        if (marco != null) Ajustar(letrero, marco);
    }

    /// <summary>Rebuilds <c>ObjetosD</c> from the decorations and labels on screen (an object being deleted is re-tagged and left out).</summary>
    public void agregarObjetoDragrable(bool borrar)
    {
        ObjetosDrag?.SetActive(true);
        ObjetosD = new List<ObjetoDragable>();
        foreach (var o in SceneObject.FindAllWithTag(EtiquetaDragable).ToList())
        {
            string picture = ImagenDe(o)?.Sprite?.Name ?? "";
            if (o.Name.Contains(NombreLetrero, StringComparison.Ordinal))
            {
                var world = o.WorldPosition;
                string texto = o.GetComponentInChildren<TextInput>(includeHidden: true)?.Value ?? "";
                ObjetosD.Add(new ObjetoDragableLetra(world.X, world.Y, o.Name, picture, texto));
            }
            else ObjetosD.Add(new ObjetoDragable(o.LocalPosition.X, o.LocalPosition.Y, picture));
        }
    }

    /// <summary>
    /// Stores the decorations and labels when a label's typing ends (Enter, a tap elsewhere, its panel hidden), so
    /// its text is kept at once rather than at the next move. A label on its way out (hidden itself) stores nothing;
    /// one hidden with its container (a menu is open) is stored and the container stays hidden.
    /// </summary>
    public void StoreLabelText(SceneObject letrero)
    {
        if (!letrero.ActiveSelf || ObjetosDrag == null || letrero.Parent != ObjetosDrag) return;
        bool mostrado = ObjetosDrag.ActiveSelf;
        try
        {
            ActualizarEscenaPersonajes(letrero.Name, "guardar");
        }
        finally
        {
            ObjetosDrag.SetActive(mostrado);
        }
    }

    /// <summary>Replaces everything in the decorations' container by the objects of the list.</summary>
    public void colocarObjetoDragrable(List<ObjetoDragable> objetosDragables)
    {
        if (ObjetosDrag == null) return;
        // The decorations are made anew, so the steps taken on the old ones cannot be undone.
        Tavorine.Scene.SceneHistory.Instance?.Forget();
        ObjetosDrag.SetActive(true);
        foreach (var child in ObjetosDrag.Children.ToArray())
        {
            // Hidden at once, so neither the screen nor a rebuild in this frame sees it before it goes.
            child.SetActive(false);
            SceneObject.Destroy(child);
        }
        if (objetosDragables.Count > MaxDecorations)
            Log.Warning($"the stored scene holds {objetosDragables.Count} decorations and labels; the first {MaxDecorations} are shown");
        foreach (var entrada in objetosDragables.Take(MaxDecorations))
        {
            if ((entrada.Name ?? "").Contains(NombreLetrero, StringComparison.Ordinal)) RestaurarLetrero(entrada as ObjetoDragableLetra ?? new ObjetoDragableLetra(entrada.X, entrada.Y, entrada.Name, "", ""));
            else RestaurarDecoracion(entrada);
        }
    }

    private void RestaurarLetrero(ObjetoDragableLetra entrada)
    {
        if (TextoDrag == null) return;
        var letrero = TextoDrag.Instantiate(ObjetosDrag!);
        letrero.WorldPosition = UsableSpot(entrada, Vector3.Zero);
        if (letrero.GetComponentInChildren<TextInput>(includeHidden: true) is { } campo) campo.Value = entrada.Texto ?? "";
        var marco = Resources.Load(MarcoDeLetrero(entrada.TipoCuadro ?? ""));
        if (marco == null)
        {
            Log.Warning($"the label frame \"{entrada.TipoCuadro}\" has no picture; the label keeps its text on the first frame");
            marco = Resources.Load(MarcoDeLetrero("texto_0"));
        }
        MostrarMarco(letrero, marco);
        var p = letrero.LocalPosition;
        letrero.LocalPosition = new Vector3(p.X, p.Y, -1);
        letrero.LocalScale = Vector3.One;
    }

    /// <summary>The categories a stored decoration's picture name may come from, tested in this order.</summary>
    private static readonly string[] CategoriasDecoracion = ["animal", "comida", "muebles"];

    private void RestaurarDecoracion(ObjetoDragable entrada)
    {
        string nombre = entrada.Name ?? "";
        string categoria = CategoriasDecoracion.FirstOrDefault(c => nombre.Contains(c, StringComparison.Ordinal)) ?? "extra";
        string prefijo = categoria + (nombre.Contains("Compra", StringComparison.Ordinal) ? "Compra" : "");
        var sprite = IndiceTras(nombre, prefijo.Length + 3) is { } i && dragableTemplate != null ? obtenerSprite(prefijo, i)[0] : null;
        if (sprite == null)
        {
            Log.Warning($"the stored decoration \"{nombre}\" names no picture; it is left out");
            return;
        }
        NuevaDecoracion(sprite, UsableSpot(entrada, new Vector3(200, 0, 0)) with { Z = -1 });
    }

    /// <summary>A stored decoration's position, or where a new one starts when the stored one is damaged.</summary>
    private static Vector3 UsableSpot(ObjetoDragable entrada, Vector3 inicial)
    {
        if (UsablePosition.Is(entrada.X, entrada.Y)) return new Vector3(entrada.X, entrada.Y, 0);
        Log.Warning($"the stored position ({entrada.X}, {entrada.Y}) of \"{entrada.Name}\" is damaged; it goes where a new one starts");
        return inicial;
    }
}
