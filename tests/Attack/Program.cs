using System.Globalization;
using Tavorine.Attack;

// Usage: Attack                  every case; one line per case, then the totals; exit 0 when every case passed
//        Attack --only TEXT      only the cases whose item or name contains TEXT
//        Attack --child ...      the child processes the kill loops start and kill (see KillLoops)
if (args is ["--child", .. var rest]) return KillLoops.Child(rest);
string? only = args is ["--only", var text] ? text : null;

var cases = Cases.All().Concat(KillLoops.All())
    .Where(c => only == null || c.Row.Contains(only, StringComparison.OrdinalIgnoreCase) || c.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
    .ToList();
var results = new List<Outcome>();
foreach (var attack in cases)
{
    Outcome outcome;
    try
    {
        outcome = attack.Run();
    }
    catch (Exception e)
    {
        outcome = Outcome.Check(false, $"threw {e.GetType().Name}: {Cases.Short(e.Message)}");
    }
    results.Add(outcome);
    string counts = outcome.Kills > 0 ? string.Create(CultureInfo.InvariantCulture, $" [{outcome.Kills} kills, {outcome.Acknowledged} acknowledged, {outcome.Lost} lost]") : "";
    Console.WriteLine($"{(outcome.Passed ? "pass" : "FAIL")}  {attack.Row,-22} {attack.Name}: {outcome.Detail}{counts}");
}
int passed = results.Count(r => r.Passed);
Console.WriteLine();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{results.Count} cases, {passed} passed, {results.Count - passed} failed; {results.Sum(r => r.Kills)} kills, {results.Sum(r => r.Acknowledged)} acknowledged, {results.Sum(r => r.Lost)} lost"));
return passed == results.Count ? 0 : 1;
