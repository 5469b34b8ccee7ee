using Tavorine.Art.Interface;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Export;
using Tavorine.Screens.Editor;
using Tavorine.Shell;

namespace Tavorine.Screens.Kit;

/// <summary>
/// The GIF recorder of a screen and its record buttons. The recorder lives on an object of its own that stays
/// shown while panels come and go; any number of "btnGrabar" buttons (the editor's, the scene's) start it.
/// </summary>
public static class RecordLayout
{
    public const string ButtonName = "btnGrabar";

    /// <summary>
    /// The status sits between the item panel and the recorded band, so the count never shows in the GIF;
    /// white letters with a dark outline on a dark pill read over any background.
    /// </summary>
    private const float StatusY = -300f;

    public static Record Build(SceneObject root)
    {
        var host = Ui.Node(root, "Grabador", 0, 0, Canvas.Width, Canvas.Height);
        host.AddComponent(new Recorder { SaveFolder = TavorineApp.Current?.GifFolder ?? "" });
        var pill = Ui.Sliced(host, "estadoGif", InterfacePictures.InputField, 0, StatusY, 960, 112,
                             tint: Theme.Ink.WithAlpha(0.85f), touchable: false).SceneObject;
        var text = Ui.Label(pill, "textoaMostrar", "", 0, 2, 900, 92, Theme.BodySize, Theme.White, bold: true);
        text.Outline = Theme.Ink;
        text.Wrap = false;
        return host.AddComponent(new Record { textoaMostrar = text, statusPanel = pill });
    }

    /// <summary>A record button that starts the screen's recorder.</summary>
    public static SceneObject Button(SceneObject parent, float x, float y, float size = ToolLayout.ToolSize) =>
        ToolLayout.Tool(parent, ButtonName, InterfacePictures.IconGif, x, y, () => Record.Instance?.empezaraCapturar(), size);
}
