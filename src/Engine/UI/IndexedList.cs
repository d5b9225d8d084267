namespace Atelier.Engine.UI;

/// <summary>
/// Walks a read-only list by index without allocating: a foreach over the interface boxes an enumerator,
/// and raycasts and layout walk every node's components and children each frame.
/// </summary>
internal readonly struct IndexedList<T>(IReadOnlyList<T> list)
{
    public Enumerator GetEnumerator() => new(list);

    public struct Enumerator(IReadOnlyList<T> list)
    {
        private int _index = -1;

        public readonly T Current => list[_index];

        public bool MoveNext() => ++_index < list.Count;
    }
}

internal static class IndexedListExtensions
{
    public static IndexedList<T> Indexed<T>(this IReadOnlyList<T> list) => new(list);
}
