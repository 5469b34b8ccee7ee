using Tavorine.Engine.Core;
using Tavorine.Engine.Input;

namespace Tavorine.Screens.Kit;

/// <summary>
/// The Escape key closes the top-most open thing of the screen. The closers are tried top-most first; each closes
/// what it looks after when that is open and answers whether it did. A text field that has the keyboard gives it
/// up on the same press, so Escape is never swallowed by a field.
/// </summary>
public sealed class EscapeCloses : Component
{
    public readonly List<Func<bool>> closers = new();

    protected override void Update()
    {
        if (!Runtime.Current.Input.Keyboard.Pressed.Contains(Key.Escape)) return;
        foreach (var close in closers)
            if (close()) return;
    }

    /// <summary>A closer that hides <paramref name="o"/> while it is showing.</summary>
    public static Func<bool> Hides(SceneObject? o) => () =>
    {
        if (o is not { ActiveInHierarchy: true }) return false;
        o.SetActive(false);
        return true;
    };
}
