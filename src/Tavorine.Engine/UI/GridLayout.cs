using System.Numerics;
using Tavorine.Engine.Core;

namespace Tavorine.Engine.UI;

public enum GridConstraint { FixedColumnCount, FixedRowCount }

/// <summary>
/// Lays out the shown children in cells, row by row from the top left (or column by column for a fixed row
/// count), and sizes its own object to fit them.
/// </summary>
public sealed class GridLayout : Component, ILayoutPass
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public float Padding { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.FixedColumnCount;
    public int ConstraintCount { get; set; } = 1;

    /// <summary>When false, the object keeps its size along the unconstrained axis.</summary>
    public bool FitContent { get; set; } = true;

    public void DoLayout()
    {
        var items = SceneObject.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).ToList();
        int fixedCount = Math.Max(1, ConstraintCount);
        int lines = (items.Count + fixedCount - 1) / fixedCount;
        bool byRows = Constraint == GridConstraint.FixedColumnCount;
        int cols = byRows ? fixedCount : Math.Max(1, lines);
        int rows = byRows ? Math.Max(1, lines) : fixedCount;

        var size = new Vector2(
            Padding * 2 + cols * CellSize.X + (cols - 1) * Spacing.X,
            Padding * 2 + rows * CellSize.Y + (rows - 1) * Spacing.Y);
        if (FitContent) SceneObject.Size = byRows ? new(SceneObject.Size.X, size.Y) : new(size.X, SceneObject.Size.Y);
        var own = SceneObject.Size;
        float left = byRows ? -size.X / 2 : -own.X / 2;
        float top = byRows ? own.Y / 2 : size.Y / 2;

        for (int i = 0; i < items.Count; i++)
        {
            int col = byRows ? i % fixedCount : i / fixedCount;
            int row = byRows ? i / fixedCount : i % fixedCount;
            var item = items[i];
            item.Size = CellSize;
            item.LocalPosition = new Vector3(
                left + Padding + col * (CellSize.X + Spacing.X) + CellSize.X / 2,
                top - Padding - row * (CellSize.Y + Spacing.Y) - CellSize.Y / 2,
                item.LocalPosition.Z);
        }
    }
}
