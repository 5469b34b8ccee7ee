using System.Numerics;
using Tavorine.Art;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Screens.Kit;

namespace Tavorine.Screens.Editor;

/// <summary>
/// The background, the floor and the editor character: "ControlCapas" holds the zoomed holder
/// "campoPersonaje", which holds (through the zoom's glide and the framing) "Personaje" with its 27 layer
/// objects in the default order.
/// </summary>
public static class CharacterLayout
{
    /// <summary>Where the holder's parent stands, above the bottom edge.</summary>
    public const float LayerHolderY = -Canvas.Height / 2 + 446.3f;

    /// <summary>
    /// The band of the screen the character is framed into in both zooms: from just above the item panel's card
    /// up to just below the coin pill, so that no hat the frame can hold ever meets the pill.
    /// </summary>
    public const float ViewBottom = ItemPanelLayout.CardTop + 14f;
    public const float ViewTop = CoinLayout.EditorPillBottom - 14f;

    /// <summary>The lowest point the face zoom keeps in sight, in frame units: the tip of the longest necklace.</summary>
    public const float FaceZoomFrom = 190f;

    /// <summary>
    /// The two zooms are 2.4 times apart (2 for the face, 0.83 for the body) and a chibi head is half the
    /// character, so one framing cannot serve both. The body zoom shows the whole frame, soles to the tallest hat,
    /// standing on the item panel; the face zoom shows the head from the necklace to the frame's top.
    /// </summary>
    public static readonly CharacterFraming.Pose BodyPose =
        Fit(ZoomPersonaje.BodyScale, ZoomPersonaje.BodyPosition, CharacterFrame.Bottom, CharacterFrame.Top);

    public static readonly CharacterFraming.Pose FacePose =
        Fit(ZoomPersonaje.FaceScale, ZoomPersonaje.FacePosition, FaceZoomFrom, CharacterFrame.Top);

    /// <summary>
    /// The slot picture keeps a band of the upper screen (see <see cref="PictureCrop"/>): for it the body zoom's
    /// character is raised until the middle of its face is the middle of that band.
    /// </summary>
    public static readonly CharacterFraming.Pose PortraitPose = Portrait();

    /// <summary>Floors stand on the bottom edge, their top at the backgrounds' horizon.</summary>
    public const float FloorHeight = 640f;

    public sealed record Built(SceneObject Background, SceneObject Floor, SceneObject LayerControl, SceneObject Holder,
                               SceneObject Character, SceneObject[] Hands);

    public static Built Build(SceneObject root, Sprite? blank)
    {
        var background = Blank(root, "fondo", 0, Canvas.Width, Canvas.Height, blank);
        var floor = Blank(root, "piso", -Canvas.Height / 2 + FloorHeight / 2, Canvas.Width, FloorHeight, blank);

        var layerControl = Ui.Node(root, "ControlCapas", 0, LayerHolderY, Canvas.Width, Canvas.Height);
        var holder = Ui.Node(layerControl, "campoPersonaje", 0, 0, CharacterFrame.Width, CharacterFrame.Height);
        holder.LocalPosition = ZoomPersonaje.BodyPosition;
        holder.LocalScale = ZoomPersonaje.BodyScale;
        var ease = Ui.Node(holder, "ZoomSuave");
        var framing = Ui.Node(ease, "Encuadre");
        var framer = framing.AddComponent(new CharacterFraming { body = BodyPose, face = FacePose, portrait = PortraitPose });
        framer.Follow(ZoomPersonaje.BodyScale.X);
        ease.AddComponent(new ZoomEase { holder = holder, framing = framer });
        var character = Ui.Node(framing, "Personaje");
        var hands = Layers(character, blank);
        return new Built(background, floor, layerControl, holder, character, hands);
    }

    /// <summary>The pose under a holder at <paramref name="zoom"/> that frames frame heights <paramref name="from"/>..<paramref name="to"/> into the view's band.</summary>
    private static CharacterFraming.Pose Fit(Vector3 zoom, Vector3 at, float from, float to)
    {
        float scale = (ViewTop - ViewBottom) / (to - from) / zoom.Y;
        return new CharacterFraming.Pose(scale, Lift(zoom, at, ViewBottom) - scale * from);
    }

    private static CharacterFraming.Pose Portrait()
    {
        // On the reference screen one pixel is one canvas unit; the crop counts rows from the bottom edge.
        var band = PictureCrop.For("icon", (int)Canvas.Width, (int)Canvas.Height);
        float middle = band.Y + band.Height / 2f - Canvas.Height / 2;
        const float face = (CharacterFrame.Landmarks.EyeLineY + CharacterFrame.Landmarks.MouthY) / 2;
        float scale = BodyPose.Scale;
        return new CharacterFraming.Pose(scale, Lift(ZoomPersonaje.BodyScale, ZoomPersonaje.BodyPosition, middle) - scale * face);
    }

    /// <summary>The framing height that puts the frame's origin on canvas height <paramref name="canvasY"/> under a holder at <paramref name="zoom"/>.</summary>
    private static float Lift(Vector3 zoom, Vector3 at, float canvasY) => (canvasY - LayerHolderY - at.Y) / zoom.Y;

    /// <summary>
    /// Puts one layer object per category under <paramref name="character"/>, in the default order, all blank,
    /// and gives the character its idle movements; answers the three hand images (own first child, second child, the layer itself).
    /// </summary>
    public static SceneObject[] Layers(SceneObject character, Sprite? blank)
    {
        var hands = new SceneObject[3];
        foreach (var category in moverCapa.DefaultOrder)
        {
            var layer = Layer(character, category, blank);
            if (category == "manos")
            {
                hands[0] = layer.FindChild("manos_0")!;
                hands[1] = layer.FindChild("manos_1")!;
                hands[2] = layer;
            }
        }
        LivelyCharacters.Animate(character);
        return hands;
    }

    private static SceneObject Layer(SceneObject character, string category, Sprite? blank)
    {
        var layer = Image(character, category, blank);
        layer.LocalPosition = new Vector3(0, CharacterFrame.CentreY, 0);
        switch (PartShapes.Of(category))
        {
            case PartShape.Double:
                Image(layer, category + "_0", blank);
                break;
            case PartShape.Hands:
                Image(layer, category + "_0", blank);
                Image(layer, category + "_1", blank);
                break;
        }
        if (category == "base") layer.GetComponent<Image>()!.Sprite = Resources.Load(CharacterPictures.BaseSkin);
        if (category == UnderwearCover.Holder) DressUnderwear(layer, blank);
        return layer;
    }

    /// <summary>
    /// The base's skin is on its own image, which the skin colour tints; the underwear is on child images of the
    /// body marks' layer, so the marks lie on the skin under it, and no colour reaches it.
    /// </summary>
    private static void DressUnderwear(SceneObject layer, Sprite? blank)
    {
        Image(layer, UnderwearCover.Bloomers, blank).GetComponent<Image>()!.Sprite = Resources.Load(CharacterPictures.BaseBloomers);
        Image(layer, UnderwearCover.Camisole, blank).GetComponent<Image>()!.Sprite = Resources.Load(CharacterPictures.BaseCamisole);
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

    /// <summary>Dresses the laid-out character as the default character (the base and the underwear keep their own pictures).</summary>
    public static IEnumerable<float> DressDefault(Built built, Sprite? blank)
    {
        int n = 0;
        foreach (var (category, item) in DefaultCharacter.Items)
        {
            var target = category == "fondo" ? built.Background : built.Character.FindChild(category);
            if (target != null && item != ControlJuego.BlankName)
            {
                int cut = item.LastIndexOf('_');
                ControlJuego.ShowPictures(target, category,
                    ControlJuego.ItemPictures(item[..cut], int.Parse(item[(cut + 1)..], System.Globalization.CultureInfo.InvariantCulture), blank), blank);
            }
            yield return ++n / (float)DefaultCharacter.Items.Count;
        }
    }
}
