using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Scene;

/// <summary>One corner handle of <see cref="SceneHandles"/>: its drag resizes the selected piece.</summary>
public sealed class ScaleHandle : Component, IDragHandler
{
    public SceneHandles? handles;

    public void OnBeginDrag(PointerEvent e) => handles?.BeginResize(e.PressPosition);

    public void OnDrag(PointerEvent e) => handles?.Resize(e.Position);

    public void OnEndDrag(PointerEvent e) => handles?.EndResize();
}
