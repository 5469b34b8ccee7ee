using System.Collections;

namespace Tavorine.Engine.Core;

/// <summary>
/// A read-only view of a list, as objects hand out their children and components: a foreach over it uses the
/// list's own enumerator, so the walks made every frame over the whole scene leave no garbage behind.
/// </summary>
public readonly struct ReadOnlyItems<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
