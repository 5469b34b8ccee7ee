using System.Numerics;
using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Screens.Kit;

/// <summary>
/// Builders for the widgets the screens are made of. Positions and sizes are canvas units relative to the
/// parent's centre; pictures are resource paths.
/// </summary>
public static class Ui
{
    public static SceneObject Node(SceneObject parent, string name, float x = 0, float y = 0, float w = 0, float h = 0)
    {
        var o = new SceneObject(name, parent) { Size = new Vector2(w, h) };
        o.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    /// <summary>An object the size of its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name) => Node(parent, name, 0, 0, parent.Size.X, parent.Size.Y);

    public static Sprite? Load(string? path) => path == null ? null : Resources.Load(path);

    public static Image Picture(SceneObject parent, string name, string? path, float x, float y, float w, float h,
                                ColorRgba? tint = null, bool touchable = false)
    {
        var o = Node(parent, name, x, y, w, h);
        return o.AddComponent(new Image { Sprite = Load(path), Color = tint ?? ColorRgba.White, RaycastTarget = touchable });
    }

    /// <summary>A nine-patch picture stretched over the rectangle (panels, button faces).</summary>
    public static Image Sliced(SceneObject parent, string name, string path, float x, float y, float w, float h,
                               ColorRgba? tint = null, float edgeScale = 1f, bool touchable = true)
    {
        var img = Picture(parent, name, path, x, y, w, h, tint, touchable);
        img.DrawMode = ImageDrawMode.Sliced;
        img.SliceScale = edgeScale;
        return img;
    }

    public static Text Label(SceneObject parent, string name, string content, float x, float y, float w, float h,
                             float size = Theme.BodySize, ColorRgba? color = null, bool bold = false,
                             TextAlign align = TextAlign.Center)
    {
        var o = Node(parent, name, x, y, w, h);
        return o.AddComponent(new Text { Content = content, FontSize = size, Color = color ?? Theme.Ink, Bold = bold, Align = align });
    }

    /// <summary>A button whose face is a picture, with an optional icon picture centred on it.</summary>
    public static Button Button(SceneObject parent, string name, string? face, float x, float y, float w, float h,
                                Action? onClick = null, string? icon = null, float iconScale = 0.62f, bool sliced = false)
    {
        var img = sliced && face != null ? Sliced(parent, name, face, x, y, w, h) : Picture(parent, name, face, x, y, w, h, touchable: true);
        if (face == null) img.Color = ColorRgba.Clear;
        var o = img.SceneObject;
        if (icon != null) Picture(o, name + "Icon", icon, 0, 0, w * iconScale, h * iconScale).PreserveAspect = true;
        // A button showing the close mark is its panel's ✕: Escape presses it.
        var button = o.AddComponent(new Button { IsCancel = icon == InterfacePictures.IconClose });
        if (onClick != null) button.Actions.Bind(onClick);
        o.AddComponent<PressFeedback>();
        return button;
    }

    /// <summary>A sliced button with a text label.</summary>
    public static Button TextButton(SceneObject parent, string name, string face, string label, float x, float y, float w, float h,
                                    Action? onClick = null, ColorRgba? tint = null, ColorRgba? textColor = null, float size = Theme.BodySize)
    {
        var button = Button(parent, name, face, x, y, w, h, onClick, sliced: true);
        if (tint is { } t) button.GetComponent<Image>()!.Color = t;
        Label(button.SceneObject, "Text", label, 0, 4, w - 40, h - 16, size, textColor ?? Theme.OnAccent, bold: true);
        return button;
    }

    /// <summary>A clipped scroll list with its content object (laid out by a grid of <paramref name="columns"/>).</summary>
    public static (ScrollList List, SceneObject Content, GridLayout Grid) ScrollGrid(
        SceneObject parent, string name, float x, float y, float w, float h, Vector2 cell, Vector2 spacing,
        int constraintCount, bool horizontal = false)
    {
        var view = Node(parent, name, x, y, w, h);
        var content = Node(view, "Content", 0, 0, w, h);
        var grid = content.AddComponent(new GridLayout
        {
            CellSize = cell,
            Spacing = spacing,
            Padding = Math.Min(spacing.X, spacing.Y),
            Constraint = horizontal ? GridConstraint.FixedRowCount : GridConstraint.FixedColumnCount,
            ConstraintCount = constraintCount,
        });
        var list = view.AddComponent(new ScrollList { Content = content, Horizontal = horizontal, Vertical = !horizontal });
        return (list, content, grid);
    }

    /// <summary>
    /// A text field. Its text sits in a clipping area inside the frame: one line that slides to keep the caret in
    /// view, or with <paramref name="multiline"/> lines that wrap from the top.
    /// </summary>
    public static TextInput Input(SceneObject parent, string name, string face, string placeholder, float x, float y, float w, float h,
                                  int limit = 0, float size = Theme.BodySize, bool multiline = false)
    {
        var field = Sliced(parent, name, face, x, y, w, h).SceneObject;
        var area = Node(field, "Area", 0, 0, w - 48, h - 16);
        area.ClipsChildren = true;
        var text = Label(area, "Text", "", 0, 0, w - 48, h - 16, size, Theme.Ink, align: TextAlign.Left);
        text.ShrinkToFit = false;
        text.Wrap = multiline;
        var hint = Label(area, "Placeholder", placeholder, 0, 0, w - 48, h - 16, size, Theme.Placeholder, align: TextAlign.Left);
        if (multiline) text.VerticalAlign = hint.VerticalAlign = TextVerticalAlign.Top;
        return field.AddComponent(new TextInput { TextComponent = text, Placeholder = hint, CharacterLimit = limit });
    }

    /// <summary>A full-screen dimmed backdrop that swallows touches, under a centred card.</summary>
    public static (SceneObject Panel, SceneObject Card) Dialog(SceneObject parent, string name, string cardFace, float w, float h,
                                                                string? backdrop = null)
    {
        var panel = Node(parent, name, 0, 0, Canvas.Width, Canvas.Height);
        panel.AddComponent(new Image { Sprite = Load(backdrop), Color = backdrop == null ? Theme.Backdrop : ColorRgba.White, RaycastTarget = true });
        var card = Sliced(panel, "Panel", cardFace, 0, 0, w, h).SceneObject;
        return (panel, card);
    }
}
