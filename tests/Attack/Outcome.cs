namespace Tavorine.Attack;

/// <summary>What one case found: passed or not, in a few words, and for a kill loop its counts.</summary>
internal sealed record Outcome(bool Passed, string Detail, int Kills = 0, int Acknowledged = 0, int Lost = 0)
{
    public static Outcome Check(bool passed, string detail) => new(passed, detail);
}
