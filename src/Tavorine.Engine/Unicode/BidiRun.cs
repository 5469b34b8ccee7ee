namespace Tavorine.Engine.Unicode;

/// <summary>A stretch of one embedding level: <see cref="Length"/> UTF-16 units from <see cref="Start"/>.</summary>
public readonly record struct BidiRun(int Start, int Length, byte Level)
{
    public bool IsRightToLeft => (Level & 1) == 1;
    public int End => Start + Length;
}
