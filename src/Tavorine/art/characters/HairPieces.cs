using SkiaSharp;
using static Tavorine.Art.Characters.HairKit;

namespace Tavorine.Art.Characters;

/// <summary>
/// The pieces of one hair mass as a cut builds them up: locks (with inked sides), solid shapes, strand marks
/// painted inside the mass and trims painted over it; <see cref="Paint"/> turns them into one outlined mass.
/// </summary>
internal sealed class HairPieces
{
    public List<HairLock> Locks { get; } = [];
    public List<SKPath> Solids { get; } = [];

    /// <summary>Marks painted inside the mass, under its outline (strand lines, curl swirls).</summary>
    public List<Action<SKCanvas>> Strands { get; } = [];

    /// <summary>Things painted over the finished mass (clips, braids, ties).</summary>
    public List<Action<SKCanvas>> OnTop { get; } = [];

    public void Add(HairLock hairLock) => Locks.Add(hairLock);

    public void Add(SKPath solid) => Solids.Add(solid);

    public void Paint(SKCanvas c, float? shineY, float shade = 24, float? sheenY = null)
    {
        var fills = Locks.Select(l => l.Fill()).ToList();
        PaintMass(c, Solids.Concat(fills), inner =>
        {
            foreach (var l in Locks) l.DrawSides(inner);
            foreach (var strand in Strands) strand(inner);
        }, shineY, shade, sheenY);
        foreach (var trim in OnTop) trim(c);
        foreach (var p in fills.Concat(Solids)) p.Dispose();
    }
}
