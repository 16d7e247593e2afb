namespace Grumhold.Engine;

/// <summary>
/// The active components of one kind, for the systems that drive or draw them. Removing during a
/// pass leaves a hole that is closed after the pass, so callbacks may switch objects off safely.
/// </summary>
internal sealed class ComponentSet<T> where T : Component
{
    // Each member keeps its own slot (a component kind belongs to one set), so joining and leaving
    // cost no hashing: pooled objects switch on and off on every hit.
    private readonly List<T?> items = [];
    private int count;
    private int passes;
    private bool holes;

    public int Count => count;

    public void Add(T item)
    {
        if (Contains(item))
            return;
        item.SetSlot = items.Count;
        items.Add(item);
        count++;
    }

    public void Remove(T item)
    {
        if (!Contains(item))
            return;
        int slot = item.SetSlot;
        item.SetSlot = -1;
        count--;
        if (passes > 0)
        {
            items[slot] = null;
            holes = true;
            return;
        }
        int last = items.Count - 1;
        if (slot != last)
        {
            var moved = items[last]!;
            items[slot] = moved;
            moved.SetSlot = slot;
        }
        items.RemoveAt(last);
    }

    private bool Contains(T item)
    {
        int slot = item.SetSlot;
        return (uint)slot < (uint)items.Count && ReferenceEquals(items[slot], item);
    }

    /// <summary>Runs the action on every member, including those added during the pass.</summary>
    public void ForEach<TState>(TState state, Action<T, TState> action)
    {
        passes++;
        try
        {
            for (int i = 0; i < items.Count; i++)
            {
                if (items[i] is { } item)
                    action(item, state);
            }
        }
        finally
        {
            if (--passes == 0 && holes)
                Compact();
        }
    }

    /// <summary>Copies the members that pass the test, in creation order.</summary>
    public void CopyTo(List<T> into, Func<T, bool> keep)
    {
        into.Clear();
        foreach (var item in items)
        {
            if (item is not null && keep(item))
                into.Add(item);
        }
        into.Sort(static (a, b) => a.Sequence.CompareTo(b.Sequence));
    }

    private void Compact()
    {
        holes = false;
        items.RemoveAll(static i => i is null);
        for (int i = 0; i < items.Count; i++)
            items[i]!.SetSlot = i;
    }
}
