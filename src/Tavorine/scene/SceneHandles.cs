using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.Physics;

namespace Tavorine.Scene;

/// <summary>
/// Resizing the scene piece last picked up by hand: four handles stand at the corners of its box, and dragging one
/// makes the piece bigger or smaller about its own place, as far from it as the finger goes; two fingers on the
/// screen do the same by their spread (a pinch). Either keeps the look's bounds and the stored look, and is one
/// undoable step however long it lasts.
/// </summary>
public sealed class SceneHandles : Component
{
    /// <summary>The handles, at the corners left-bottom, right-bottom, right-top, left-top.</summary>
    public SceneObject[] corners = [];

    private static readonly Vector2[] CornerSides = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

    private sealed class Resizing(SceneObject piece, (float Factor, bool Flipped) before, float grabbedSpread)
    {
        public SceneObject Piece { get; } = piece;
        public (float Factor, bool Flipped) Before { get; } = before;
        public float GrabbedSpread { get; } = grabbedSpread;
    }

    private Resizing? resizing;
    private bool pinching;

    protected override void Update()
    {
        Pinch();
        Place();
    }

    /// <summary>A handle is taken at <paramref name="world"/>.</summary>
    public void BeginResize(Vector2 world)
    {
        if (SceneArrangement.Selected is { } piece) Begin(piece, Spread(piece, world));
    }

    /// <summary>The handle taken is at <paramref name="world"/>.</summary>
    public void Resize(Vector2 world)
    {
        if (resizing != null) Follow(Spread(resizing.Piece, world));
    }

    /// <summary>The handle is let go: the change, if any, becomes one step and is stored.</summary>
    public void EndResize()
    {
        if (resizing is not { } r) return;
        resizing = null;
        if (r.Piece.IsDestroyed) return;
        var after = SceneLook.Of(r.Piece).Look;
        if (after == r.Before) return;
        SceneHistory.Instance?.Record(new SceneLookChanged(r.Piece, r.Before, after));
        SceneArrangement.Store();
    }

    private void Begin(SceneObject piece, float spread)
    {
        if (spread <= 0) return;
        resizing = new Resizing(piece, SceneLook.Of(piece).Look, spread);
    }

    private void Follow(float spread)
    {
        if (resizing is not { } r || r.Piece.IsDestroyed) return;
        SceneLook.Of(r.Piece).Set(r.Before.Factor * spread / r.GrabbedSpread, r.Before.Flipped);
    }

    /// <summary>How far a point is from the piece's own place, about which it grows.</summary>
    private static float Spread(SceneObject piece, Vector2 world)
    {
        var at = piece.WorldPosition;
        return Vector2.Distance(world, new Vector2(at.X, at.Y));
    }

    /// <summary>Two fingers down resize the piece last picked up by how far apart they are against how far they began.</summary>
    private void Pinch()
    {
        var input = Runtime.Current.Input;
        var down = input.Touches.Where(t => t.Phase is not Engine.Input.TouchPhase.Ended).Take(2).ToList();
        if (down.Count < 2 || !ControlBotones.InSceneMode)
        {
            if (pinching) EndResize();
            pinching = false;
            return;
        }
        float spread = Vector2.Distance(down[0].Position, down[1].Position);
        if (!pinching)
        {
            if (SceneArrangement.Selected is not { } piece || resizing != null) return;
            pinching = true;
            Begin(piece, spread);
        }
        else Follow(spread);
    }

    /// <summary>The handles stand at the selected piece's corners while the scene shows it, and hide otherwise.</summary>
    private void Place()
    {
        var box = ControlBotones.InSceneMode ? SceneArrangement.Selected?.GetComponent<BoxCollider2D>() : null;
        for (int i = 0; i < corners.Length; i++)
        {
            corners[i].SetActive(box != null);
            if (box == null) continue;
            var (min, max) = box.WorldBounds;
            var centre = (min + max) / 2;
            // Just outside the corner, so that even a small piece can still be picked up between its handles.
            var corner = centre + CornerSides[i] * ((max - min) / 2 + corners[i].Size / 2);
            corners[i].WorldPosition = new Vector3(corner, 0);
        }
    }
}
