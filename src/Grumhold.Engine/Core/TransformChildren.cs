using System.Collections;

namespace Grumhold.Engine;

/// <summary>
/// A read-only view of a transform's children. Walking it with foreach uses the list's own struct
/// enumerator, so the per-frame walks down the hierarchy allocate nothing.
/// </summary>
public readonly struct TransformChildren(List<Transform> children) : IReadOnlyList<Transform>
{
    public int Count => children.Count;

    public Transform this[int index] => children[index];

    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
