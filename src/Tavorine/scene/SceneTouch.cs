using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Input;

namespace Tavorine.Scene;

/// <summary>The first touch of the frame in world space, as the drag behaviours read it.</summary>
internal static class SceneTouch
{
    /// <summary>The first touch and its world point; false with no touch on the screen.</summary>
    public static bool First(out Touch touch, out Vector2 world)
    {
        var rt = Runtime.Current;
        touch = default;
        world = default;
        if (rt.Input.TouchCount == 0) return false;
        touch = rt.Input.GetTouch(0);
        world = rt.Camera.ScreenToWorld(touch.Position);
        return true;
    }

    /// <summary>Sets the local z, keeping local x and y.</summary>
    public static void SetLocalZ(SceneObject o, float z)
    {
        var p = o.LocalPosition;
        o.LocalPosition = new Vector3(p.X, p.Y, z);
    }

    /// <summary>
    /// Whether the interface leaves a touch at this point to <paramref name="owner"/>: no widget that takes
    /// touches lies in front of it there (a button, a panel's backdrop), or the widget is part of it.
    /// </summary>
    public static bool ReachesScene(Vector2 world, SceneObject owner)
    {
        var hit = Runtime.Current.Interface.HitTest(Runtime.Current, world);
        for (var o = hit; o != null; o = o.Parent)
            if (o == owner) return true;
        return hit == null;
    }
}
