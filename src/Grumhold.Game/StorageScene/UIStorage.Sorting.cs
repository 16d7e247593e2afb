using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.StorageScene;

// Sorting renumbers the shown page, or every page, and reloads; combining turns three equal items of
// the shown page into one of the next rarity.
public sealed partial class UIStorage
{
    public void SortByName(bool forceAll) => Sort(forceAll, StorageOrder.ByName);

    public void SortByRarity(bool forceAll) => Sort(forceAll, StorageOrder.ByRarity);

    public void SortByType(bool forceAll) => Sort(forceAll, StorageOrder.ByType);

    /// <summary>
    /// All pages when asked, or while the storage key is held; else the page shown. The inheritance
    /// slot's item keeps place 0 and takes no part.
    /// </summary>
    private void Sort(bool forceAll, Action<IReadOnlyList<Item>, int> order)
    {
        bool all = forceAll || StorageItemView.KeyHeld("PlaceStorageKey");
        List<Item> items;
        int first;
        if (all)
        {
            items = [.. MainManager.Require().storageItems];
            first = 0;
        }
        else
        {
            items = [.. uIStorageSlots.Where(view => view.item is not null).Select(view => view.item!)];
            first = uIStorageSlots.Count > 0 ? uIStorageSlots[0].id : 0;
        }
        if (InheritanceTier > 0f && first == 0)
        {
            items.RemoveAll(item => item.InventoryPosition == 0);
            first = 1;
        }
        order(items, first);
        LoadStorageSlots(-1);
    }

    /// <summary>
    /// Groups the page's items by title and rarity (locked, mythic, potion and mythril-lode items left
    /// out, and titles neither catalogue can make again); each group of n >= 3 gives n / 3 new items of
    /// the next rarity for its first 3 x (n / 3) members, in the lowest free places.
    /// </summary>
    public void UpgradeAllItems()
    {
        var main = MainManager.Require();
        var groups = new OrderedDictionary<string, List<Item>>(StringComparer.Ordinal);
        foreach (var view in uIStorageSlots)
        {
            if (view.item is not { } item || !CanCombine(item))
                continue;
            string key = item.title + " " + item.rarity;
            if (!groups.TryGetValue(key, out var members))
                groups[key] = members = [];
            members.Add(item);
        }
        bool any = false;
        foreach (var members in groups.Values)
        {
            int made = members.Count / 3;
            if (made == 0)
                continue;
            string title = members[0].title;
            string rarity = ItemHelpers.Instance.GetNextRarity(members[0].rarity);
            foreach (var consumed in members.Take(made * 3))
            {
                StorageLists.Remove(main.storageItems, consumed);
                RemoveItem(consumed);
            }
            for (int i = 0; i < made; i++)
            {
                var fresh = ItemHelpers.Instance.GetItem(title, rarity, false) ?? ArtifactDatabase.Instance.GetArtifact(title, rarity, false);
                if (fresh is null)
                    continue;
                fresh.InventoryPosition = -1;
                AddNewItem(fresh);
                main.storageItems.Add(fresh);
            }
            MainManager.PlatformHandler?.UnlockAchievement(Achievement.ACH_FORGE_GOOD, ForgeAchievementValue(rarity));
            any = true;
        }
        if (any)
            SoundManager.Require().PlaySound("hover", true, 0.8f, 1.2f);
    }

    /// <summary>Whether an item joins a combine group.</summary>
    public static bool CanCombine(Item item) =>
        !item.locked && item.rarity != "mythic" && item.type != "Consumable"
        && item.title is not ("Mythril Motherlode" or "Mythril Lode")
        // Three items whose title no catalogue can make again would be consumed for nothing.
        && (ItemDatabase.Instance.items.Any(template => template.title == item.title)
            || ArtifactDatabase.Instance.artifacts.Any(template => template.title == item.title));

    private static int ForgeAchievementValue(string rarity) => rarity switch
    {
        "rare" => 2,
        "epic" => 3,
        "legendary" => 4,
        "mythic" => 5,
        _ => 1,
    };
}
