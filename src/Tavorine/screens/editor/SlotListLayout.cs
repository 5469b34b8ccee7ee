using System.Numerics;
using Tavorine.Art.Interface;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;
using Tavorine.Shell;
using Tavorine.Slots;

namespace Tavorine.Screens.Editor;

/// <summary>
/// The slot panel "panelPersonajeCargar" over the bottom of the screen: a row of saved characters with their
/// pictures, scrolled sideways. Its list "PANELpersonaje" starts with the fixed "new character" entry; the
/// controller adds one copy of the slot template per saved character after it. The scene of characters shows
/// this panel as its own bottom panel.
/// </summary>
public static class SlotListLayout
{
    public const float EntryWidth = 300f;
    public const float EntryHeight = 440f;
    private const float IconWidth = 250f;
    private const float IconHeight = 280f;

    public static SceneObject Build(SceneObject canvas, ControlJuego c)
    {
        float height = ItemPanelLayout.Top + Canvas.Height / 2 + 40;
        var panel = Ui.Sliced(canvas, "panelPersonajeCargar", InterfacePictures.Panel, 0, -Canvas.Height / 2 + height / 2 - 10,
                              Canvas.Width + 24, height).SceneObject;
        float top = height / 2;
        Ui.Label(panel, "Titulo", Texts.Get("slots.title"), -120, top - 62, 700, 80, Theme.HeadingSize, Theme.Ink, bold: true, align: TextAlign.Left);
        Ui.Button(panel, "btnCerrarLista", InterfacePictures.RoundButton, Canvas.Width / 2 - 90, top - 62, 96, 96,
                  () => Close(c, panel), InterfacePictures.IconClose);

        float listHeight = EntryHeight + 40;
        var (_, content, grid) = Ui.ScrollGrid(panel, "ListaPersonajes", 0, top - 120 - listHeight / 2, Canvas.Width, listHeight,
            new Vector2(EntryWidth, EntryHeight), new Vector2(24, 20), constraintCount: 1, horizontal: true);
        grid.Padding = 24;
        content.Name = CharacterSlots.SlotListName;
        NewEntry(content, c);

        c.slotTemplate = Entry();
        c.missingIcon = Ui.Load(InterfacePictures.LoadingMascot);
        PanelAnimation.AddTo(panel);
        panel.SetActive(false);
        return panel;
    }

    private static void Close(ControlJuego c, SceneObject panel)
    {
        c.sonidoClick();
        panel.SetActive(false);
    }

    /// <summary>The fixed first entry: start a new character.</summary>
    private static void NewEntry(SceneObject list, ControlJuego c)
    {
        var entry = Ui.Sliced(list, "NuevoPersonaje", InterfacePictures.ItemTile, 0, 0, EntryWidth, EntryHeight).SceneObject;
        var button = Ui.Button(entry, "btnNuevo", InterfacePictures.RoundButton, 0, 50, 180, 180, c.CrearNuevoPersonaje,
                               InterfacePictures.IconPlus);
        button.SceneObject.Size = new Vector2(180, 180);
        Ui.Label(entry, "txtNuevo", Texts.Get("slots.new"), 0, -120, EntryWidth - 30, 90, Theme.BodySize, Theme.Ink, bold: true);
    }

    /// <summary>A saved character's entry: its picture (a tap places it in the scene), its name, its reference sheet, edit and delete.</summary>
    private static Template Entry() => new("personajeCargar", entry =>
    {
        entry.Size = new Vector2(EntryWidth, EntryHeight);
        entry.AddComponent(new Image { Sprite = Ui.Load(InterfacePictures.ItemTile), DrawMode = ImageDrawMode.Sliced, RaycastTarget = true });
        var icon = Ui.Button(entry, "icon", null, 0, 70, IconWidth, IconHeight);
        var picture = icon.GetComponent<Image>()!;
        picture.Color = ColorRgba.White;
        picture.PreserveAspect = true;
        var missing = Ui.Label(entry, "sinIcono", Texts.Get("slots.noPicture"), 0, -30, IconWidth, 50, Theme.SmallSize, Theme.InkSoft, bold: true).SceneObject;
        missing.SetActive(false);
        var name = Ui.Label(entry, "txtNombre", "", 0, -105, EntryWidth - 24, 56, Theme.BodySize, Theme.Ink, bold: true);
        name.Wrap = false;
        Ui.Button(entry, "btnSheet", InterfacePictures.RoundButton, -100, -178, 84, 84, icon: InterfacePictures.IconBio);
        Ui.TextButton(entry, "btnCargar", InterfacePictures.PrimaryButton, Texts.Get("slots.edit"), 5, -178, 110, 84, size: Theme.SmallSize);
        Ui.Button(entry, "btnBorrar", InterfacePictures.RoundButton, 110, -178, 84, 84, icon: InterfacePictures.IconDelete);
    });
}
