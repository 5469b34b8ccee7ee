namespace Tavorine.Attack;

/// <summary>One attack: the item of the reliability issue it belongs to, its name, and how it is run.</summary>
internal sealed record AttackCase(string Row, string Name, Func<Outcome> Run);
