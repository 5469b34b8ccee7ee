/*
 * Numbers the button pictures and draws them on request. The indices form three runs: the icons of
 * IconSet.All, the rows of Faces in array order, then the single plain option face. Draw goes from
 * an index to a picture and IndexOf from a path to an index, so both depend on the same two
 * orders, and the static constructor checks that the runs add up before either can be used.
 */
using Tavorine.Engine.Pictures;

namespace Tavorine.Art.Interface;

/// <summary>
/// The pictures of the button list ("all pictures at" <see cref="InterfacePictures.Buttons"/>): first a round
/// button for every icon of <see cref="IconSet"/>, then the nine-patch faces, and at index 53 the plain
/// option-button face.
/// </summary>
public static class ButtonList
{
    /// <summary>
    /// A row's position plus IconSet.All.Count is its picture index, so inserting or moving a row
    /// renumbers those after it. With 17 rows and the plain face at 53 there must be 36 icons,
    /// which puts Panel at 36.
    /// </summary>
    private static readonly (string Key, Func<string, Picture> Draw)[] Faces =
    {
        (InterfacePictures.Panel, ButtonFaces.PanelCard),
        (InterfacePictures.PanelHeader, ButtonFaces.HeaderRibbon),
        (InterfacePictures.PrimaryButton, ButtonFaces.PrimaryButton),
        (InterfacePictures.SecondaryButton, ButtonFaces.SecondaryButton),
        (InterfacePictures.RoundButton, ButtonFaces.RoundButton),
        (InterfacePictures.ItemTile, ButtonFaces.ItemTile),
        (InterfacePictures.ItemTileSelected, ButtonFaces.SelectedTile),
        (InterfacePictures.CategoryBar, ButtonFaces.CategoryBar),
        (InterfacePictures.InputField, ButtonFaces.InputField),
        (InterfacePictures.ToggleOn, name => ButtonFaces.Toggle(name, on: true)),
        (InterfacePictures.ToggleOff, name => ButtonFaces.Toggle(name, on: false)),
        (InterfacePictures.SliderTrack, ButtonFaces.SliderTrack),
        (InterfacePictures.SliderFill, ButtonFaces.SliderFill),
        (InterfacePictures.SliderHandle, ButtonFaces.SliderHandle),
        (InterfacePictures.ScrollTrack, ButtonFaces.ScrollTrack),
        (InterfacePictures.ScrollHandle, ButtonFaces.ScrollHandle),
        (InterfacePictures.Tooltip, ButtonFaces.Tooltip),
    };

    /// <summary>The nine-patch faces by path (also loadable one by one).</summary>
    public static IEnumerable<(string Path, Func<string, Picture> Draw)> FacesByPath => Faces;

    public static int Count => InterfacePictures.OptionButtonPlainIndex + 1;

    static ButtonList()
    {
        // Faces is already initialised when this runs; a mismatch reaches the first caller wrapped
        // in a TypeInitializationException.
        if (IconSet.All.Count + Faces.Length != InterfacePictures.OptionButtonPlainIndex)
            throw new InvalidOperationException("the button list must place the plain option face at index 53");
    }

    public static Picture Draw(int index)
    {
        string name = $"botones_{index}";
        if (index < IconSet.All.Count) return RoundIconButton(name, IconSet.All[index].Glyph);
        // Subtracting the icon count turns the list index into a row of Faces: 40 with 36 icons is
        // row 4, RoundButton.
        if (index < InterfacePictures.OptionButtonPlainIndex) return Faces[index - IconSet.All.Count].Draw(name);
        return ButtonFaces.OptionPlain(name);
    }

    public static int IndexOf(string path)
    {
        // Icons are searched before faces, so an icon wins if both hold the same path; an
        // unmatched path gives -1.
        for (int i = 0; i < IconSet.All.Count; i++) if (IconSet.All[i].Path == path) return i;
        for (int i = 0; i < Faces.Length; i++) if (Faces[i].Key == path) return IconSet.All.Count + i;
        return -1;
    }

    private static Picture RoundIconButton(string name, Glyph glyph) => Sketch.Draw(name, 150, 150, c =>
    {
        ButtonFaces.RoundBase(c);
        GlyphPen.Draw(c, glyph, 31, 28, 88, mono: false);
    });
}
