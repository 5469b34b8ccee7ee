using System.Numerics;
using Tavorine.Art.Interface;
using Tavorine.Editor;
using Tavorine.Engine.Core;
using Tavorine.Screens.Kit;
using Tavorine.Shell;

namespace Tavorine.Screens.Editor;

/// <summary>
/// The strip of expressions "ExpressionStrip" just above the item panel, shown with the face view; its component
/// stands on a node of its own, which stays shown while the strip hides.
/// </summary>
public static class ExpressionLayout
{
    private const float Y = -286f;
    private static readonly Vector2 Cell = new(200, 72);

    public static ExpressionStrip Build(SceneObject principal)
    {
        var (_, content, _) = Ui.ScrollGrid(principal, "ExpressionStrip", 0, Y, 1040, Cell.Y + 16, Cell, new Vector2(10, 8), 1, horizontal: true);
        var strip = content.Parent!;
        var expressions = Ui.Node(principal, "Expressions").AddComponent(new ExpressionStrip { strip = strip });
        expressions.makeButton = face => Ui.TextButton(content, "Face_" + face.Name.Replace(' ', '_'), InterfacePictures.SecondaryButton, face.ShownName,
                                                  0, 0, Cell.X, Cell.Y, () => ExpressionStrip.Apply(face), textColor: Theme.Ink,
                                                  size: Theme.SmallSize - 4).SceneObject;
        expressions.keepButton = Ui.TextButton(content, "keepButton", InterfacePictures.PrimaryButton, Texts.Get("faces.keep"), 0, 0, Cell.X, Cell.Y,
                                                   expressions.KeepCurrent, size: Theme.SmallSize - 4).SceneObject;
        strip.SetActive(false);
        return expressions;
    }
}
