using Grumhold.Game.Common;

namespace Grumhold.Game.StorageScene;

/// <summary>The run's two item lists as the storage moves items between them: by the item itself, never by an equal copy.</summary>
public static class StorageLists
{
    public static bool Contains(List<Item> list, Item item) => IndexOf(list, item) >= 0;

    public static bool Remove(List<Item> list, Item item)
    {
        int index = IndexOf(list, item);
        if (index < 0)
            return false;
        list.RemoveAt(index);
        return true;
    }

    /// <summary>Moves the item to the end of <paramref name="to"/> when <paramref name="from"/> holds it.</summary>
    public static void Move(Item item, List<Item> from, List<Item> to)
    {
        if (Remove(from, item))
            to.Add(item);
    }

    private static int IndexOf(List<Item> list, Item item) => list.FindIndex(candidate => ReferenceEquals(candidate, item));
}
