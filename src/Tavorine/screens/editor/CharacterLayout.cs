using System.Numerics;
using Tavorine.Art;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;

namespace Tavorine.Screens.Editor;

/// <summary>
/// The background, the floor and the editor character: "ControlCapas" holds the zoomed holder
/// "campoPersonaje", which holds (through the zoom's glide and the framing) "Personaje" with its 27 layer
/// objects in the default order.
/// </summary>
public static class CharacterLayout
{
    /// <summary>Where the holder's parent stands, above the bottom edge (see <see cref="FramingScale"/>).</summary>
    public const float ControlCapasY = -Canvas.Height / 2 + 446.3f;

    /// <summary>
    /// The character's scale inside the zoomed holder. The two zooms are 2.4 times apart (2 for the face, 0.83
    /// for the body) and a chibi head is half the character, so at full size either the body zoom cuts off the
    /// feet or the face zoom the ears and hats. At this scale, with <see cref="FramingY"/> and
    /// <see cref="ControlCapasY"/>, the body zoom shows the whole character with its head in the middle of the
    /// slot picture's band (62.7 % to 94.2 % of the screen's height), and the face zoom the whole head from
    /// necklace to hat top between the item panel and the top buttons, its ears and earrings inside the side
    /// tools. The two constants share the work: the parent moves both zooms alike, the framing moves the face
    /// zoom 2.4 times as far as the body zoom, so the body zoom can be raised without moving the face zoom.
    /// </summary>
    public const float FramingScale = 0.6f;

    /// <summary>How high the character stands inside the holder, in holder units.</summary>
    public const float FramingY = 375.95f;

    /// <summary>Floors stand on the bottom edge, their top at the backgrounds' horizon.</summary>
    public const float FloorHeight = 640f;

    public sealed record Built(SceneObject Fondo, SceneObject Piso, SceneObject ControlCapas, SceneObject Holder,
                               SceneObject Personaje, SceneObject[] Manos);

    public static Built Build(SceneObject root, Sprite? blank)
    {
        var fondo = Blank(root, "fondo", 0, Canvas.Width, Canvas.Height, blank);
        var piso = Blank(root, "piso", -Canvas.Height / 2 + FloorHeight / 2, Canvas.Width, FloorHeight, blank);

        var controlCapas = Ui.Node(root, "ControlCapas", 0, ControlCapasY, Canvas.Width, Canvas.Height);
        var holder = Ui.Node(controlCapas, "campoPersonaje", 0, 0, CharacterFrame.Width, CharacterFrame.Height);
        holder.LocalPosition = ZoomPersonaje.PosicionCuerpo;
        holder.LocalScale = ZoomPersonaje.EscalaCuerpo;
        var ease = Ui.Node(holder, "ZoomSuave");
        ease.AddComponent(new ZoomEase { holder = holder });
        var framing = Ui.Node(ease, "Encuadre", 0, FramingY);
        framing.LocalScale = new Vector3(FramingScale, FramingScale, 1);
        var personaje = Ui.Node(framing, "Personaje");
        var manos = Layers(personaje, blank);
        return new Built(fondo, piso, controlCapas, holder, personaje, manos);
    }

    /// <summary>
    /// Puts one layer object per category under <paramref name="personaje"/>, in the default order, all blank,
    /// and gives the character its idle movements; answers the three hand images (own first child, second child, the layer itself).
    /// </summary>
    public static SceneObject[] Layers(SceneObject personaje, Sprite? blank)
    {
        var manos = new SceneObject[3];
        foreach (var categoria in moverCapa.OrdenPorDefecto)
        {
            var layer = Layer(personaje, categoria, blank);
            if (categoria == "manos")
            {
                manos[0] = layer.FindChild("manos_0")!;
                manos[1] = layer.FindChild("manos_1")!;
                manos[2] = layer;
            }
        }
        LivelyCharacters.Animate(personaje);
        return manos;
    }

    private static SceneObject Layer(SceneObject personaje, string categoria, Sprite? blank)
    {
        var layer = Image(personaje, categoria, blank);
        layer.LocalPosition = new Vector3(0, CharacterFrame.CentreY, 0);
        switch (PartShapes.Of(categoria))
        {
            case PartShape.Double:
                Image(layer, categoria + "_0", blank);
                break;
            case PartShape.Hands:
                Image(layer, categoria + "_0", blank);
                Image(layer, categoria + "_1", blank);
                break;
        }
        return layer;
    }

    private static SceneObject Image(SceneObject parent, string name, Sprite? blank) =>
        Blank(parent, name, 0, CharacterFrame.Width, CharacterFrame.Height, blank);

    /// <summary>An image showing the blank picture until something is put on it.</summary>
    private static SceneObject Blank(SceneObject parent, string name, float y, float w, float h, Sprite? blank)
    {
        var image = Ui.Picture(parent, name, null, 0, y, w, h);
        image.Sprite = blank;
        return image.SceneObject;
    }

    /// <summary>Dresses the laid-out character as the default character (the base keeps its own picture).</summary>
    public static IEnumerable<float> DressDefault(Built built, Sprite? blank)
    {
        var basePart = built.Personaje.FindChild("base")!;
        basePart.GetComponent<Image>()!.Sprite = Resources.Load("Sprites/base/base_0_0");
        int n = 0;
        foreach (var (categoria, item) in PersonajePorDefecto.Items)
        {
            var target = categoria == "fondo" ? built.Fondo : built.Personaje.FindChild(categoria);
            if (target != null && item != ControlJuego.Mascara)
            {
                int cut = item.LastIndexOf('_');
                ControlJuego.PonerSprites(target, categoria,
                    ControlJuego.ImagenesDeItem(item[..cut], int.Parse(item[(cut + 1)..]), blank), blank);
            }
            yield return ++n / (float)PersonajePorDefecto.Items.Count;
        }
    }
}
