using Grumhold.Game.Common;
using Grumhold.Game.StorageScene;
using Grumhold.Game.Tests.StorageScene.Support;

namespace Grumhold.Game.Tests.StorageScene;

/// <summary>Combining: three equal items of the page shown make one of the next rarity in the lowest free place.</summary>
public sealed class StorageCombineTests
{
    private static Item Made(string title, string rarity, int place, bool locked = false)
    {
        var item = ItemHelpers.Instance.GetItem(title, rarity, true)!;
        item.InventoryPosition = place;
        item.locked = locked;
        return item;
    }

    // The items are made once the game's tables stand, in the run's fixture.
    private static StorageStage Hall(Func<Item[]> items) => new(main => main.storageItems.AddRange(items()));

    [Theory]
    [InlineData(4, 1, 1)]
    [InlineData(7, 2, 1)]
    [InlineData(3, 1, 0)]
    [InlineData(2, 0, 2)]
    public void A_group_of_n_makes_n_over_3_items_of_the_next_rarity_and_leaves_the_rest(int count, int made, int left)
    {
        Item[] items = [];
        using var hall = Hall(() => items = [.. Enumerable.Range(0, count).Select(i => Made("Recruit Helmet", "rare", i * 2))]);
        hall.Grid.UpgradeAllItems();

        var stored = hall.Main.storageItems;
        Assert.Equal(made, stored.Count(item => item.rarity == "epic"));
        Assert.Equal(left, stored.Count(item => item.rarity == "rare"));
        // The first 3 x made in slot order are gone; the rest stay where they were.
        Assert.Equal(items.Skip(made * 3), stored.Where(item => item.rarity == "rare"));
        Assert.All(items.Skip(made * 3), item => Assert.Contains(item, hall.Grid.uIStorageSlots.Select(v => v.item)));
        // The new items take the lowest free places: those of the first consumed ones.
        Assert.Equal(Enumerable.Range(0, made), stored.Where(item => item.rarity == "epic").Select(item => item.InventoryPosition).Order());
    }

    [Fact]
    public void Locked_mythic_split_rarities_and_items_on_two_pages_do_not_combine_()
    {
        using var hall = Hall(() => [
            Made("Recruit Helmet", "rare", 0), Made("Recruit Helmet", "rare", 1), Made("Recruit Helmet", "rare", 2, locked: true),
            Made("Wooden Bow", "mythic", 3), Made("Wooden Bow", "mythic", 4), Made("Wooden Bow", "mythic", 5),
            Made("Recruit Spear", "good", 6), Made("Recruit Spear", "good", 7), Made("Recruit Spear", "rare", 8),
            Made("Dark Bow", "normal", 9), Made("Dark Bow", "normal", 10), Made("Dark Bow", "normal", 25)]);
        var before = hall.Main.storageItems.ToList();
        hall.Grid.UpgradeAllItems();
        Assert.Equal(before, hall.Main.storageItems);
    }

    [Fact]
    public void A_title_no_catalogue_can_make_again_is_left_out_rather_than_consumed_for_nothing()
    {
        Item[] odd = [];
        using var hall = Hall(() => odd = [.. Enumerable.Range(0, 3).Select(i => new Item(0, "", "Lost Heirloom", "Helmet", 1) { rarity = "good", InventoryPosition = i })]);
        hall.Grid.UpgradeAllItems();
        Assert.Equal(odd, hall.Main.storageItems);
    }
}
