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
        Ui.Sliced(card, "Cabecera", InterfacePictures.PanelHeader, 0, height / 2 - 10, 720, 120, touchable: false);
        var text = Ui.Label(card, "Titulo", title, 0, height / 2 - 14, 600, 84, titleSize, Theme.White, bold: true);
        Ui.Button(card, closeName, InterfacePictures.RoundButton, width / 2 - 40, height / 2 - 40, 104, 104, close, InterfacePictures.IconClose);
        return (panel, card, text);
    }
}
