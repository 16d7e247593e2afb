namespace Grumhold.Engine;

/// <summary>
/// The active components of one kind, for the systems that drive or draw them. Removing during a
/// pass leaves a hole that is closed after the pass, so callbacks may switch objects off safely.
/// </summary>
internal sealed class ComponentSet<T> where T : Component
{
    private readonly List<T?> items = [];
    private readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);
    private int passes;
    private bool holes;

    public int Count => slots.Count;

    public void Add(T item)
    {
        if (slots.ContainsKey(item))
            return;
        slots[item] = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        if (!slots.Remove(item, out int slot))
            return;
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
            slots[moved] = slot;
        }
        items.RemoveAt(last);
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
            slots[items[i]!] = i;
    }
}
