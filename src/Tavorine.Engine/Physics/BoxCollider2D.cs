using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Engine.Physics;

/// <summary>A box in world space, the object's rectangle (or <see cref="Size"/>) around its position.</summary>
public sealed class BoxCollider2D : Component
{
    /// <summary>Box size in the object's units; zero means the object's rectangle.</summary>
    public Vector2 Size { get; set; }
    public Vector2 Offset { get; set; }

    /// <summary>The box's corners projected on the screen plane, as an axis-aligned rectangle.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var size = Size == Vector2.Zero ? SceneObject.Size : Size;
            var m = SceneObject.WorldMatrix;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var (x, y) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            {
                var p = Vector3.Transform(new Vector3(Offset.X + x * size.X / 2, Offset.Y + y * size.Y / 2, 0), m);
                min = Vector2.Min(min, new(p.X, p.Y));
                max = Vector2.Max(max, new(p.X, p.Y));
            }
            return (min, max);
        }
    }

    public bool Contains(Vector2 world)
    {
        var (min, max) = WorldBounds;
        return world.X >= min.X && world.X <= max.X && world.Y >= min.Y && world.Y <= max.Y;
    }
}

/// <summary>Components told when their object's collider starts touching another.</summary>
public interface IContactListener
{
    void OnContactStart(BoxCollider2D other);
}
