using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Records;
using Tavorine.Scene;
using RecordColor = Tavorine.Records.Color;

namespace Tavorine.Editor;

// Character assembly: records to images on screen and back, one item on one part, mirroring.
public sealed partial class ControlJuego
{
    /// <summary>The mirroring half turn about the vertical axis.</summary>
    public static readonly Quaternion MirrorTurn = new(0, -1, 0, 0);

    public static bool IsMirrored(SceneObject part) => part.LocalRotation.Y == -1f;

    private static Sprite? BlankPicture => PartesRef.current?.mascara;

    /// <summary>The pictures of an item, indexed by picture layer: three for hands, else two.</summary>
    public Sprite?[] obtenerSprite(string tema, int indice) => ItemPictures(tema, indice, BlankPicture);

    /// <summary>
    /// The pictures of the item with prefix <paramref name="prefix"/> and index <paramref name="index"/>; a layer the
    /// item lacks is the blank picture, except layer 0, which stays missing.
    /// </summary>
    public static Sprite?[] ItemPictures(string prefix, int index, Sprite? blank)
    {
        string category = prefix.Replace("Compra", "", StringComparison.Ordinal);
        string basePath = $"Sprites/{category}/{prefix}";
        string Layer(int layer) => $"{basePath}_{layer}_{index.ToString(CultureInfo.InvariantCulture)}";

        var sprites = new Sprite?[IsHands(category) ? 3 : 2];
        sprites[0] = Resources.Load(Layer(0));
        sprites[1] = IsSingle(category) ? blank : Resources.Load(Layer(1)) ?? blank;
        if (sprites.Length == 3) sprites[2] = Resources.Load(Layer(2)) ?? blank;
        return sprites;
    }

    /// <summary>
    /// The part of <paramref name="category"/> on the character object being dressed: a scene copy's layer, or
    /// with no copy the editor's layer object.
    /// </summary>
    private static SceneObject? TargetPart(SceneObject? copy, string category) =>
        copy != null ? copy.FindChild(category) : moverCapa.Instance?.obtenerItem(category);

    /// <summary>The editor's character object, the one the tools change; in the scene it waits hidden.</summary>
    public static SceneObject? EditedCharacter() =>
        moverCapa.Instance?.Personaje is { IsLive: true } editor ? editor : SceneObject.Find("Personaje");

    /// <summary>Puts the item <paramref name="nombre"/> (or "mascara") on the editor's part of <paramref name="categoria"/>.</summary>
    public void ponerItem(string categoria, string nombre)
    {
        if (SceneModeOn && (categoria == "fondo" || categoria == "piso")) return;
        PutItem(null, categoria, nombre);
    }

    /// <summary>Puts an item on the part of <paramref name="category"/> of a scene copy, or of the editor's character when <paramref name="copy"/> is null.</summary>
    private void PutItem(SceneObject? copy, string category, string name)
    {
        if (copy != null && (category == "fondo" || category == "piso")) return;
        var target = TargetPart(copy, category);
        if (target == null)
        {
            Log.Warning($"no part \"{category}\" to put \"{name}\" on");
            return;
        }
        if (name == BlankName)
        {
            Whiten(target, category);
            return;
        }
        string prefix = category + (name.Contains("Compra", StringComparison.Ordinal) ? "Compra" : "");
        if (name.Length <= prefix.Length + 1 || !name.StartsWith(prefix + "_", StringComparison.Ordinal) ||
            !int.TryParse(name.AsSpan(prefix.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            Log.Warning($"\"{name}\" is no item of \"{category}\"; the part keeps its pictures");
            return;
        }
        if (PartShapes.Of(category) != PartShape.Hands) Resources.UnloadUnusedAssets();
        ShowPictures(target, category, obtenerSprite(prefix, index), BlankPicture);
    }

    /// <summary>
    /// Shows an item's pictures on a part's images by the part's shape. A picture the item lacks shows as the
    /// blank picture, never as an empty box.
    /// </summary>
    public static void ShowPictures(SceneObject target, string category, Sprite?[] pictures, Sprite? blank)
    {
        var sprites = pictures.Select(p => p ?? blank).ToArray();
        switch (PartShapes.Of(category))
        {
            case PartShape.Single:
                SetSprite(target, sprites[0]);
                break;
            case PartShape.Hands:
                SetSprite(target, sprites[2]);
                SetSprite(target.FindChild(category + "_1"), sprites[1]);
                SetSprite(target.FindChild(category + "_0"), sprites[0]);
                break;
            default:
                SetSprite(target, sprites[1]);
                SetSprite(target.FindChild(category + "_0"), sprites[0]);
                break;
        }
        UnderwearCover.AfterChange(target, category);
    }

    private static void SetSprite(SceneObject? o, Sprite? sprite)
    {
        var img = ImageOf(o);
        if (img != null) img.Sprite = sprite;
    }

    /// <summary>Rebuilds the record <c>personaje</c> from the images on screen.</summary>
    public void construirPersonaje()
    {
        var state = CurrentState();
        personaje.Elementos = state.Elementos;
        personaje.OrdenPartes = state.OrdenPartes;
    }

    /// <summary>A new record of what the editor character shows (its parts and layer order), without name or biography.</summary>
    public Personaje CurrentState()
    {
        var layers = moverCapa.Instance;
        var state = new Personaje { Elementos = new List<Elemento>(), OrdenPartes = layers?.ObtenerOrdenCapas() };
        foreach (var category in categorias.Where(c => c != "fondo"))
        {
            var part = layers?.obtenerItem(category);
            if (part == null) continue;
            state.Elementos.Add(ElementOf(category, part));
        }
        return state;
    }

    /// <summary>
    /// Makes the editor character show exactly a state taken by <see cref="EstadoActual"/>: unlike dressing from a
    /// record, a part the state does not mirror is turned back. The editor's character is dressed in either mode.
    /// </summary>
    public void ApplyState(Personaje state)
    {
        foreach (var category in categorias)
            if (moverCapa.Instance?.obtenerItem(category) is { } part) part.LocalRotation = Quaternion.Identity;
        Dress(state, null);
    }

    private static Elemento ElementOf(string category, SceneObject part)
    {
        var own = ImageOf(part);
        var child = ImageOf(part.FindChild(category + "_0"));
        RecordColor[] colours = PartShapes.Of(category) switch
        {
            PartShape.Single => [Colour(own)],
            PartShape.Hands => [Colour(child), Colour(ImageOf(part.FindChild("manos_1"))), Colour(own)],
            _ => [Colour(child), Colour(own)],
        };
        return new Elemento(WornItem(part, category), colours, category, IsMirrored(part), part.LocalPosition.ToRecord());
    }

    private static RecordColor Colour(Image? img) => (img?.Color ?? ColorRgba.White).ToRecord();

    /// <summary>
    /// The item a part shows, read from the picture of its layer 0 (the own image of a single part, else the
    /// child "_0"): boca_0_5 gives boca_5, bocaCompra_0_3 gives "bocaCompra_3"; blank or no picture gives "mascara".
    /// </summary>
    public static string WornItem(SceneObject part, string category) => ItemOf(WornImage(part, category)?.Sprite);

    /// <summary>The item a layer-0 picture shows (see <see cref="ItemPuesto"/>).</summary>
    public static string ItemOf(Sprite? layer0) => layer0?.Name.Replace("_0_", "_", StringComparison.Ordinal) ?? BlankName;

    /// <summary>The image whose picture names the item a part shows: its layer 0.</summary>
    public static Image? WornImage(SceneObject part, string category) =>
        ImageOf(PartShapes.Of(category) == PartShape.Single ? part : part.FindChild(Layer0Name(category)));

    private static readonly ConcurrentDictionary<string, string> layer0Names = new();

    /// <summary>"boca" gives "boca_0", kept so that the lookups made every frame make no new strings.</summary>
    private static string Layer0Name(string category) => layer0Names.GetOrAdd(category, static c => c + "_0");

    /// <summary>
    /// Makes the character on screen look as the record says: in the scene the copy named like the record, in
    /// the editor the editor's character.
    /// </summary>
    public void colocarPersonaje(Personaje p)
    {
        if (!SceneModeOn) Dress(p, null);
        else if (ControlBotones.CharacterInScene(p.Name) is { } copy) Dress(p, copy);
        else Log.Warning($"the character \"{p.Name}\" has no copy in the scene to dress");
    }

    /// <summary>Dresses a scene copy from a record, or the editor's character when <paramref name="copy"/> is null.</summary>
    internal void Dress(Personaje p, SceneObject? copy)
    {
        var layers = moverCapa.Instance;
        if (p.OrdenPartes != null) layers?.ordenarCapas(p.OrdenPartes, copy ?? layers.Personaje);
        else if (copy == null) layers?.ReestablecerCapas();

        foreach (var e in p.Elementos ?? new List<Elemento>())
            PlaceElement(e, copy);
    }

    private void PlaceElement(Elemento e, SceneObject? copy)
    {
        string category = e.Categoria ?? "";
        var target = TargetPart(copy, category);
        if (target == null)
        {
            Log.Warning($"a stored part of category \"{category}\" has no layer; it is left out");
            return;
        }
        if (e.Rotado) target.LocalRotation = MirrorTurn;
        if (category != "base") PutItem(copy, category, e.Nombre ?? BlankName);
        if (category == "fondo") return;
        ApplyColours(target, category, e.Color);
        if (!UsablePosition.Is(e.Posicion))
        {
            Log.Warning($"the stored position {e.Posicion} of the part \"{category}\" is damaged; the part keeps its initial place");
            if (pInicial.TryGetValue(category, out var initial)) target.LocalPosition = initial;
            return;
        }
        if (copy != null || e.Posicion != default) target.LocalPosition = e.Posicion.ToNumerics();
    }

    private static void ApplyColours(SceneObject target, string category, RecordColor[]? c)
    {
        if (c == null || c.Length == 0 || c[0] == default) return;
        void Paint(SceneObject? o, int i)
        {
            if (i < c.Length) PaintPart(o, c[i].ToRgba());
        }
        switch (PartShapes.Of(category))
        {
            case PartShape.Single:
                Paint(target, 0);
                break;
            case PartShape.Hands:
                Paint(target.FindChild(category + "_0"), 0);
                Paint(target.FindChild(category + "_1"), 1);
                Paint(target, 2);
                break;
            default:
                Paint(target, 1);
                Paint(target.FindChild(category + "_0"), 0);
                break;
        }
    }

    /// <summary>Mirrors a part: the editor's layer object, or the child of a scene copy.</summary>
    public void rotarObjetoActivo(string panelActivo, bool noEsEditor, string nombrePersonaje)
    {
        var target = noEsEditor
            ? ControlBotones.CharacterInScene(nombrePersonaje)?.FindChild(panelActivo)
            : moverCapa.Instance?.obtenerItem(panelActivo);
        if (target != null) target.LocalRotation = MirrorTurn;
    }
}
