using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Screens.Kit;

/// <summary>A dimmed dialog with a card, a title ribbon on its top edge and a round close button in its corner.</summary>
public static class TitledDialog
{
    public static (SceneObject Panel, SceneObject Card, Text Title) Build(SceneObject parent, string name, float width, float height,
                                                                         string title, Action close, string closeName, float titleSize = Theme.HeadingSize)
    {
        var (panel, card) = Ui.Dialog(parent, name, InterfacePictures.Panel, width, height);
        var text = Ribbon(card, title, height / 2 - 10, 720, "Titulo", size: titleSize);
        Ui.Button(card, closeName, InterfacePictures.RoundButton, width / 2 - 40, height / 2 - 40, 104, 104, close, InterfacePictures.IconClose);
        return (panel, card, text);
    }

    /// <summary>The space the ribbon's folds and the band's rounded ends take from its width.</summary>
    private const float RibbonEnds = 140f;

    /// <summary>
    /// The title ribbon "Cabecera" across a card's top edge at <paramref name="y"/>, and its title "Text" on one
    /// line, shrunk to fit the band. The title hangs under a node named <paramref name="titleNode"/> centred on
    /// the ribbon; without a node name it is the card's child <paramref name="titleName"/>.
    /// </summary>
    public static Text Ribbon(SceneObject card, string title, float y, float width, string titleName = "Text", string? titleNode = null,
                              float size = Theme.HeadingSize)
    {
        Ui.Sliced(card, "Cabecera", InterfacePictures.PanelHeader, 0, y, width, 120, touchable: false);
        float textWidth = width - RibbonEnds;
        var parent = titleNode == null ? card : Ui.Node(card, titleNode, 0, y - 4, textWidth, 90);
        var text = Ui.Label(parent, titleName, title, 0, titleNode == null ? y - 4 : 0, textWidth, 84, size, Theme.OnAccent, bold: true);
        text.Wrap = false;
        return text;
    }
}
