using System.Collections;

namespace Grumhold.Engine;

/// <summary>
/// An object's components as a read-only view. The UI walks every object's components several times a
/// frame; the public struct enumerator lets those <c>foreach</c>es run without boxing one each time,
/// while the interface keeps LINQ and the other list readers working as before.
/// </summary>
public readonly struct ComponentList : IReadOnlyList<Component>
{
    private readonly List<Component> items;

    internal ComponentList(List<Component> items) => this.items = items;

    public int Count => items.Count;

    public Component this[int index] => items[index];

    /// <summary>The components as they are now, in a new array: for walks whose callbacks may add or remove some.</summary>
    public Component[] ToArray() => items.ToArray();

    /// <summary>Copies the components into an array (a rented one, for walks that run every frame).</summary>
    public void CopyTo(Component[] array, int arrayIndex = 0) => items.CopyTo(array, arrayIndex);

    public List<Component>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
