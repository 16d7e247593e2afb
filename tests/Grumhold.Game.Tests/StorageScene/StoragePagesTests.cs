/*
 * Checks page handling in the storage grid through a StorageStage whose storage list is filled
 * before the hall opens. Twenty places make a page, and an item's InventoryPosition counts across
 * the whole storage, so place 20 is the first slot of the second page. CurrentPage counts from 0
 * while the headline counts from 1. Each test turns pages by button or method, then compares the
 * slot views, the headline and the positions in the run's storageItems.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.StorageScene;
using Grumhold.Game.Tests.StorageScene.Support;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.StorageScene;

/// <summary>The storage grid's pages: turning and wrapping, the headline, the page kept between visits, items waiting for room, and the pages past the tenth.</summary>
public sealed class StoragePagesTests
{
    /// <summary>
    /// Returns the filling step that StorageStage runs on the manager, not the items themselves.
    /// Without a place function item i stands at place i; a function such as _ =&gt; 0 makes every
    /// item claim the same place.
    /// </summary>
    private static Action<MainManager> Stored(int count, Func<int, int>? place = null) => main =>
    {
        for (int i = 0; i < count; i++)
        {
            var item = Item("Recruit Helmet");
            item.InventoryPosition = place?.Invoke(i) ?? i;
            main.storageItems.Add(item);
        }
    };

    [Fact]
    public void Paging_wraps_round_and_the_headline_shows_the_page_and_the_page_count()
    {
        using var hall = new StorageStage(Stored(25));
        Assert.Equal(0, hall.Grid.CurrentPage);
        Assert.EndsWith("(1/10)</size>", hall.Grid.headlineText!.Text);
        Assert.Equal(20, hall.Grid.uIStorageSlots.Count(view => view.item is not null));

        // Going back from page 0 lands on index 9, the last of ten. The two forward clicks then go
        // 9 to 0 to 1.
        hall.ClickNamed("PrevPage");
        Assert.Equal(9, hall.Grid.CurrentPage);
        Assert.EndsWith("(10/10)</size>", hall.Grid.headlineText.Text);
        hall.ClickNamed("NextPage");
        hall.ClickNamed("NextPage");
        Assert.Equal(1, hall.Grid.CurrentPage);
        Assert.Equal(5, hall.Grid.uIStorageSlots.Count(view => view.item is not null));
        Assert.Equal([20, 21, 22, 23, 24], hall.Grid.uIStorageSlots.Where(v => v.item is not null).Select(v => v.item!.InventoryPosition));
    }

    [Fact]
    public void The_page_survives_leaving_and_coming_back_and_a_new_run_starts_on_page_one()
    {
        using var hall = new StorageStage(Stored(3));
        hall.Grid.NextStoragePage();
        hall.Grid.NextStoragePage();
        // Leaving takes the StorageManager away, so the page can only come back from
        // lastStoragePage on the run's manager.
        hall.Control.NavigateScene(NavigationOption.CardDecks);
        hall.Step(5);
        Assert.Null(StorageManager.Instance);
        Assert.Equal(2, hall.Main.lastStoragePage);

        hall.Open();
        Assert.Equal(2, hall.Grid.CurrentPage);
        Assert.EndsWith("(3/10)</size>", hall.Grid.headlineText!.Text);

        hall.Main.ResetClan(false);
        Assert.Equal(0, hall.Main.lastStoragePage);
    }

    [Fact]
    public void Two_items_on_one_place_settle_in_list_order_and_an_item_for_a_full_page_waits_for_the_next_page_with_room()
    {
        // Twenty items fill page 1; two more without a place, and one that claims place 3 as well.
        using var hall = new StorageStage(main =>
        {
            Stored(20)(main);
            var clash = Item("Wooden Bow");
            clash.InventoryPosition = 3;
            main.storageItems.Add(clash);
            main.storageItems.Add(Item("Recruit Spear"));
        });
        var main = hall.Main;
        // The item at list index 3 comes before the clash at index 20, so it keeps place 3. The
        // later two stay at -1 because all twenty places of this page are taken.
        Assert.Same(main.storageItems[3], hall.Place(3).item);
        Assert.All(main.storageItems.Skip(20), item => Assert.Equal(-1, item.InventoryPosition));

        hall.Grid.NextStoragePage();
        Assert.Equal([20, 21], main.storageItems.Skip(20).Select(item => item.InventoryPosition));
        Assert.Same(main.storageItems[20], hall.Place(0).item);
        Assert.Same(main.storageItems[21], hall.Place(1).item);
    }

    [Fact]
    public void More_than_200_stored_items_sorted_over_all_pages_are_all_on_pages_and_the_extra_page_goes_at_200()
    {
        // A storage past its limit (a save from before it): 205 items, all on page 1's numbers.
        using var hall = new StorageStage(Stored(205, _ => 0));
        // 205 items at twenty a page need ten full pages and an eleventh for the last five.
        Assert.Equal(11, hall.Grid.PageCount);
        hall.Grid.SortByRarity(forceAll: true);
        Assert.Equal(Enumerable.Range(0, 205), hall.Main.storageItems.Select(item => item.InventoryPosition).Order());

        // Compared by reference because the helmets are alike; Add returns false if one item is
        // shown on two pages.
        var shown = new HashSet<Item>(ReferenceEqualityComparer.Instance);
        for (int page = 0; page < hall.Grid.PageCount; page++)
        {
            hall.Grid.LoadStorageSlots(page);
            foreach (var view in hall.Grid.uIStorageSlots.Where(v => v.item is not null))
                Assert.True(shown.Add(view.item!));
        }
        Assert.Equal(205, shown.Count);
        Assert.EndsWith("(11/11)</size>", hall.Grid.headlineText!.Text);
        hall.Grid.NextStoragePage();
        Assert.Equal(0, hall.Grid.CurrentPage);

        // Exactly 200 items fill ten pages with none left over, so the count returns to ten.
        hall.Main.storageItems.RemoveRange(200, 5);
        hall.Grid.UpdateStoragePage();
        Assert.Equal(10, hall.Grid.PageCount);
        Assert.EndsWith("(1/10)</size>", hall.Grid.headlineText.Text);
    }
}
