namespace Tavorine.Tests.Economy;

/// <summary>A random source that answers the given draws in turn (the last one over and over).</summary>
public sealed class FixedDraws(params int[] draws) : Random
{
    private int next;

    private int Take() => draws[Math.Min(next++, draws.Length - 1)];

    public override int Next(int maxValue) => Math.Clamp(Take(), 0, Math.Max(0, maxValue - 1));

    public override int Next(int minValue, int maxValue) => Math.Clamp(Take(), minValue, Math.Max(minValue, maxValue - 1));
}
