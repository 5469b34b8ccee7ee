using System.Numerics;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>
/// Sizes the saved-colour row to as many cells as its grid has columns, so the horizontal scroll list around it
/// can reach the last swatch. (A column-count grid fits only its height by itself.)
/// </summary>
public sealed class SwatchRowFit : Component, ILayoutPass
{
    public void DoLayout()
    {
        var grid = GetComponent<GridLayout>();
        if (grid == null) return;
        int columns = Math.Max(1, grid.ConstraintCount);
        float width = grid.Padding * 2 + columns * grid.CellSize.X + (columns - 1) * grid.Spacing.X;
        SceneObject.Size = new Vector2(width, SceneObject.Size.Y);
    }
}
