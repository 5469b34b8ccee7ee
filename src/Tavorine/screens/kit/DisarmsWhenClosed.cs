using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Screens.Kit;

/// <summary>
/// A dialog whose buttons get actions at run time (the confirm button of a question, the close button that leads
/// to the scene after a save): when the dialog itself is hidden, whichever way it closed, those actions go, so
/// none of them outlives the message that armed it. The buttons' own layout actions stay.
/// </summary>
public sealed class DisarmsWhenClosed : Component
{
    public Button[] buttons = [];

    protected override void OnHidden()
    {
        // Hidden with a parent (a picture being taken hides the interface) is not closed.
        if (SceneObject.ActiveSelf) return;
        foreach (var button in buttons) button.Actions.RemoveAllListeners();
    }
}
