using Tavorine.Engine.Core;
using Tavorine.Engine.Diagnostics;
using Tavorine.Engine.Input;
using Tavorine.Engine.UI;

namespace Tavorine.Scene;

/// <summary>
/// Drags an interface object while it is the selected widget. It never stores anything: what it moves is
/// stored with the next rebuild of the decoration list.
/// </summary>
public sealed class DragButton : Component
{
    public float deltaX;
    public float deltaY;
    public bool moveAllowed;

    protected override void Update()
    {
        if (!SceneTouch.First(out var touch, out var p)) return;
        bool selected = Runtime.Current.Interface.SelectedObject?.Name == Name;
        switch (touch.Phase)
        {
            case TouchPhase.Began when selected:
                var at = SceneObject.WorldPosition;
                deltaX = p.X - at.X;
                deltaY = p.Y - at.Y;
                moveAllowed = true;
                Log.Debug(Name);
                break;
            case TouchPhase.Moved:
                if (selected && moveAllowed) SceneObject.WorldPosition = new(p.X - deltaX, p.Y - deltaY, 0);
                SceneTouch.SetLocalZ(SceneObject, -1);
                break;
            case TouchPhase.Ended:
                moveAllowed = false;
                break;
        }
    }

    /// <summary>Removes this object while the delete switch "tgDelete" is on.</summary>
    public void Delete()
    {
        if (SceneObject.Find("tgDelete")?.GetComponent<Toggle>() is { IsOn: true }) SceneObject.Destroy(SceneObject);
    }
}
