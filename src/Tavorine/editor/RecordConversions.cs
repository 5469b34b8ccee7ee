/*
 * Extension methods that pass colours and positions across component by component, in the same
 * order, with no scaling, clamping or axis flip here.
 */
using Tavorine.Engine.UI;
using RecordColor = Tavorine.Records.Color;
using RecordVector = Tavorine.Records.Vector3;

namespace Tavorine.Editor;

/// <summary>Between the records' colour and position values and the engine's.</summary>
public static class RecordConversions
{
    /// <summary>
    /// Alpha goes along too; StartingSwatches.Stored builds its list through this.
    /// </summary>
    public static RecordColor ToRecord(this ColorRgba c) => new(c.R, c.G, c.B, c.A);
    public static ColorRgba ToRgba(this RecordColor c) => new(c.r, c.g, c.b, c.a);
    public static RecordVector ToRecord(this System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);
    public static System.Numerics.Vector3 ToNumerics(this RecordVector v) => new(v.x, v.y, v.z);
}
