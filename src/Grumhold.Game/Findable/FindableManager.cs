using Grumhold.Engine;

namespace Grumhold.Game.Findable;

/// <summary>
/// The one registry of components that screens fetch by type (the item tooltip, the details sheet of
/// the current screen) instead of searching objects by name. An object is keyed by its own most
/// derived type and found only by asking for exactly that type; among several of one type the one in
/// the highest occupied slot is returned, and a new entry reuses the most recently freed slot.
/// </summary>
public sealed class FindableManager : PersistentSingleton<FindableManager>
{
    private readonly Dictionary<Type, Slots> _entries = [];

    public void AddFindable<T>(T findable) where T : class, IFindable
    {
        ArgumentNullException.ThrowIfNull(findable);
        var type = findable.GetType();
        if (!_entries.TryGetValue(type, out var slots))
            _entries[type] = slots = new Slots();
        slots.Add(findable);
    }

    public void RemoveFindable<T>(T findable) where T : class, IFindable
    {
        ArgumentNullException.ThrowIfNull(findable);
        if (_entries.TryGetValue(findable.GetType(), out var slots))
            slots.Remove(findable);
    }

    /// <summary>The entry registered under exactly <typeparamref name="T"/> in the highest occupied slot, or none.</summary>
    public T? GetFindable<T>() where T : class, IFindable =>
        _entries.TryGetValue(typeof(T), out var slots) ? slots.Last() as T : null;

    /// <summary>Among the entries of <typeparamref name="T"/>, one lying in the scene of <paramref name="sceneObject"/>.</summary>
    public T? GetFindable<T>(GameObject sceneObject) where T : class, IFindable
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        return sceneObject.Scene is { } scene ? GetFindableOfScene<T>(scene) : null;
    }

    /// <summary>The entry of <typeparamref name="T"/> in the highest occupied slot whose scene is <paramref name="scene"/>.</summary>
    public T? GetFindableOfScene<T>(Scene scene) where T : class, IFindable
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!_entries.TryGetValue(typeof(T), out var slots))
            return null;
        return slots.LastWhere(f => f.SceneId() == scene.BuildIndex) as T;
    }

    // Slots keep their places: a freed slot is taken again by the next new entry, the most recently freed first.
    private sealed class Slots
    {
        private readonly List<IFindable?> slots = [];
        private readonly Stack<int> freed = new();

        public void Add(IFindable findable)
        {
            if (slots.Contains(findable))
                return;
            while (freed.Count > 0)
            {
                int slot = freed.Pop();
                if (slot < slots.Count && slots[slot] is null)
                {
                    slots[slot] = findable;
                    return;
                }
            }
            slots.Add(findable);
        }

        public void Remove(IFindable findable)
        {
            int slot = slots.IndexOf(findable);
            if (slot < 0)
                return;
            slots[slot] = null;
            freed.Push(slot);
        }

        public IFindable? Last() => LastWhere(_ => true);

        public IFindable? LastWhere(Func<IFindable, bool> match)
        {
            for (int i = slots.Count - 1; i >= 0; i--)
            {
                if (slots[i] is { } entry && match(entry))
                    return entry;
            }
            return null;
        }
    }
}
