/*
 * Checks how items pass between the inventory panel and the storage grid by click, drag and quick
 * move, and what the views show meanwhile. Two things are followed side by side: the list that
 * holds an item, playerItems or storageItems, and its InventoryPosition, which is -1 while it has
 * no place. The two change at different moments, so tests often assert both. Hall opens the scene
 * with a small known stock, and a test adds to it through the callback or changes the lists later.
 * Slot reads a panel place and Place a place on the grid page shown.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.StorageScene;
using Grumhold.Game.Tests.StorageScene.Support;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.StorageScene;

/// <summary>
/// Moving items by hand between the inventory panel and the storage grid: an item changes list only
/// when it is put down; the storage key's quick moves and their limits; locking; autosell.
/// </summary>
public sealed class StorageMovesTests
{
    // Three inventory items at places 0 to 2, two stored items at places 0 and 1.
    private static StorageStage Hall(Action<MainManager>? more = null) => new(main =>
    {
        foreach (var title in new[] { "Recruit Helmet", "Wooden Bow", "Recruit Spear" })
            main.playerItems.Add(Item(title));
        foreach (var title in new[] { "Dark Bow", "Recruit Helmet" })
            main.storageItems.Add(Item(title));
        // Runs after the stock is added, so extra items come behind it in the lists, and those
        // without a set place get what is left.
        more?.Invoke(main);
    });

    /// <summary>
    /// Both helpers are needed for a move: an item that was copied across instead of moved would be
    /// found in both lists.
    /// </summary>
    private static bool InInventory(StorageStage hall, Item item) => hall.Main.playerItems.Contains(item);

    private static bool InStorage(StorageStage hall, Item item) => hall.Main.storageItems.Contains(item);

    /// <summary>
    /// Both ways must end in the same state, so the asserts after the branch are shared. Only the
    /// clicks can be stopped halfway to look at the hand.
    /// </summary>
    public static TheoryData<string> Ways => new() { "clicks", "drag" };

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_stored_item_put_on_an_empty_inventory_place_joins_the_inventory_list_there(string way)
    {
        using var hall = Hall();
        var stored = hall.Place(0).item!;
        if (way == "drag")
        {
            hall.Drag(hall.Place(0).GameObject, hall.Slot(5).GameObject);
        }
        else
        {
            hall.Click(hall.Place(0).GameObject);
            Assert.Same(stored, hall.Hand.item);
            // In the hand it stays in its list, without a place.
            Assert.True(InStorage(hall, stored));
            Assert.Equal(-1, stored.InventoryPosition);
            hall.Click(hall.Slot(5).GameObject);
        }
        Assert.Null(hall.Hand.item);
        Assert.True(InInventory(hall, stored));
        Assert.False(InStorage(hall, stored));
        Assert.Equal(5, stored.InventoryPosition);
        Assert.Null(hall.Place(0).item);
    }

    [Fact]
    public void A_swap_moves_the_put_down_item_across_and_the_one_taken_up_stays_in_its_list_until_it_is_put_down()
    {
        using var hall = Hall();
        var stored = hall.Place(0).item!;
        var carried = hall.Slot(1).item!;
        hall.Click(hall.Place(0).GameObject);
        // Place 1 of the panel is filled, so this click puts the stored bow down there and takes
        // the carried one up.
        hall.Click(hall.Slot(1).GameObject);
        Assert.Same(carried, hall.Hand.item);
        Assert.True(InInventory(hall, stored));
        // For the moment the inventory list holds four items, because the one in the hand has not
        // left it.
        Assert.True(InInventory(hall, carried));

        hall.Click(hall.Place(7).GameObject);
        Assert.True(InStorage(hall, carried));
        Assert.False(InInventory(hall, carried));
        Assert.Equal(7, carried.InventoryPosition);
        // One item went each way, so the counts are back at the three and two the hall began with.
        Assert.Equal(3, hall.Main.playerItems.Count);
        Assert.Equal(2, hall.Main.storageItems.Count);
    }

    [Fact]
    public void Shift_right_click_sends_an_item_across_both_ways_unless_the_other_side_is_full()
    {
        using var hall = Hall();
        var helmet = hall.Slot(0).item!;
        hall.Click(hall.Slot(0).GameObject, MouseButton.Right, KeyCode.LeftShift);
        Assert.True(InStorage(hall, helmet));
        // The two stored items hold places 0 and 1, so the first free one is 2.
        Assert.Same(helmet, hall.Place(2).item);

        var bow = hall.Place(0).item!;
        hall.Click(hall.Place(0).GameObject, MouseButton.Right, KeyCode.LeftShift);
        Assert.True(InInventory(hall, bow));
        // The helmet left panel place 0 empty, and the bow takes it as the lowest free place.
        Assert.Same(bow, hall.Slot(0).item);

        // The limits: a full inventory takes nothing more, a full storage neither.
        FillInventory(hall.Main, MainManager.maxInventorySpace);
        // The list was filled behind the panel's back, so the panel has to load it again before
        // its places can be read or clicked.
        hall.Panel.LoadItemsFromInventory(null);
        var stays = hall.Place(1).item!;
        hall.Click(hall.Place(1).GameObject, MouseButton.Right, KeyCode.LeftShift);
        Assert.True(InStorage(hall, stays));

        // These go into the list without a reload of the grid. The refusal below therefore rests
        // on how many items the storage holds, not on what the page shows.
        while (hall.Main.storageItems.Count < MainManager.maxStorageSpace)
            hall.Main.storageItems.Add(Item("Recruit Helmet"));
        var kept = hall.Slot(3).item!;
        hall.Click(hall.Slot(3).GameObject, MouseButton.Right, KeyCode.LeftShift);
        Assert.True(InInventory(hall, kept));
        Assert.Same(kept, hall.Slot(3).item);
    }

    /// <summary>
    /// The storage as a whole has room, so the item does change list; only its place is put off
    /// until a page with space is loaded. Place 0 of the second page is 1 * 20 + 0 = 20.
    /// </summary>
    [Fact]
    public void An_item_sent_to_a_full_page_waits_without_a_place_and_shows_on_the_next_page_with_room()
    {
        using var hall = Hall(main =>
        {
            while (main.storageItems.Count < UIStorage.PlacesPerPage)
                main.storageItems.Add(Item("Recruit Helmet"));
        });
        var sent = hall.Slot(0).item!;
        hall.Click(hall.Slot(0).GameObject, MouseButton.Right, KeyCode.LeftShift);
        Assert.True(InStorage(hall, sent));
        Assert.Equal(-1, sent.InventoryPosition);
        hall.ClickNamed("NextPage");
        Assert.Same(sent, hall.Place(0).item);
        Assert.Equal(20, sent.InventoryPosition);
    }

    [Fact]
    public void An_inventory_item_waiting_past_the_22_places_takes_the_place_a_quick_move_frees()
    {
        using var hall = Hall(main =>
        {
            FillInventory(main, MainManager.maxInventorySpace);
            // One item more than the panel has places for: it is in the list but no view shows it.
            main.playerItems.Add(Item("Dark Bow"));
        });
        var waiting = hall.Main.playerItems[^1];
        Assert.DoesNotContain(hall.Panel.uIItems, view => view.item == waiting);
        // Sending off the item on place 4 frees that place, and the waiting bow moves in without a
        // reload by the test.
        hall.Click(hall.Slot(4).GameObject, MouseButton.Right, KeyCode.LeftShift);
        Assert.Same(waiting, hall.Slot(4).item);
        Assert.Equal(4, waiting.InventoryPosition);
    }

    [Fact]
    public void The_filtered_view_shows_the_items_of_one_title_from_both_lists_at_their_own_places_and_sends_none_across()
    {
        using var hall = Hall();
        var helmet = hall.Slot(0).item!;
        var storedHelmet = hall.Place(1).item!;
        // The inventory helmet is the one asked about and does not appear itself, which leaves the
        // stored helmet of the same title.
        hall.Panel.LoadSameItems(helmet, null);
        Assert.Equal([storedHelmet], hall.Panel.uIItems.Where(v => v.item is not null).Select(v => v.item!));
        // The view lends the item a panel slot for display only. Writing that slot into
        // InventoryPosition would lose its place in the storage.
        Assert.Equal(1, storedHelmet.InventoryPosition);

        hall.Click(hall.Panel.uIItems.First(v => v.item is not null).GameObject, MouseButton.Right, KeyCode.LeftShift);
        Assert.Contains(storedHelmet, hall.Main.storageItems);
        Assert.Equal(1, storedHelmet.InventoryPosition);
    }

    [Fact]
    public void Shift_left_click_locks_and_unlocks_and_a_champion_item_never_unlocks()
    {
        using var hall = Hall(main =>
        {
            // An ordinary helmet is given a champion's title, already locked, on place 5, clear of
            // the stock on places 0 and 1.
            var champion = Item("Recruit Helmet");
            champion.title = ItemHelpers.CHAMPION_ITEMS[0];
            champion.locked = true;
            champion.InventoryPosition = 5;
            main.storageItems.Add(champion);
        });
        var messages = new List<string>();
        InfoMessageManager.OnInfoMessage += (message, _) => messages.Add(message);
        var item = hall.Slot(2).item!;
        hall.Click(hall.Slot(2).GameObject, MouseButton.Left, KeyCode.LeftShift);
        Assert.True(item.locked);
        Assert.True(hall.Slot(2).lockImageObject!.ActiveSelf);
        hall.Click(hall.Slot(2).GameObject, MouseButton.Left, KeyCode.LeftShift);
        Assert.False(item.locked);

        var champion = hall.Place(5).item!;
        hall.Click(hall.Place(5).GameObject, MouseButton.Left, KeyCode.LeftShift);
        Assert.True(champion.locked);
        // The list holds this one message, so locking and unlocking the ordinary item above sent
        // none.
        Assert.Equal(["INFO_MESSAGE_CHAMPION_ITEM_CANNOT_UNLOCK"], messages);
    }

    [Theory]
    [InlineData("off", false)]
    [InlineData("on", true)]
    public void A_plain_right_click_sells_only_with_autosell_on(string autosell, bool sold)
    {
        // The callback ignores the run and sets the player's autosell option before the hall is
        // used.
        using var hall = Hall(_ => SaveDataManager.Require().playerSettings.autosell = autosell);
        double gold = hall.Main.GetCurrentGold();
        var stored = hall.Place(0).item!;
        hall.Click(hall.Place(0).GameObject, MouseButton.Right);
        // Both sides are checked: a sale removes the item and raises gold, while with autosell off
        // the item stays and gold does not grow.
        Assert.Equal(!sold, InStorage(hall, stored));
        Assert.Equal(sold, hall.Main.GetCurrentGold() > gold);
    }

    [Fact]
    public void A_resting_pointer_shows_the_item_tooltip_of_a_storage_place_and_of_an_inventory_place_and_brightens_the_frame()
    {
        using var hall = Hall();
        var tooltip = Grumhold.Game.Inventory.SlotTooltip.Find(hall.Grid.GameObject)!;
        // The tooltip must belong to the storage scene, not to another scene that is loaded at the
        // same time.
        Assert.Same(hall.Grid.GameObject.Scene, tooltip.GameObject.Scene);
        hall.Hover(hall.Place(0).GameObject);
        Assert.True(tooltip.GameObject.ActiveInHierarchy);
        Assert.Same(hall.Place(0).item, tooltip.LastItem);
        // CurrentColor is the frame's colour at rest, so a differing image colour means the hover
        // brightening is on.
        Assert.NotEqual(hall.Place(0).CurrentColor, hall.Place(0).borderImage!.Color);
        // The storage key's hint only where it sends the item to the storage: on the inventory's places.
        string sendHint = BattlePreparationTexts.SendToStorageInfo.Localized().Split('{')[0];
        Assert.DoesNotContain(sendHint, tooltip.Text, StringComparison.Ordinal);
        hall.Hover(hall.Slot(1).GameObject);
        Assert.Same(hall.Slot(1).item, tooltip.LastItem);
        Assert.Contains(sendHint, tooltip.Text, StringComparison.Ordinal);
        // The backdrop holds no item, so moving there ends the hover and hides the tooltip.
        hall.Hover(GameObject.Find("Backdrop")!);
        Assert.False(tooltip.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Every_view_shows_its_item_with_its_rarity_frame_and_an_off_hand_mirrored()
    {
        using var hall = Hall(main =>
        {
            // The off-hand is found by its type text instead of a fixed title, so the test
            // survives changes to the item table. Type may be null, hence the comparison with
            // true.
            var offHand = ItemDatabase.Instance.items.First(t => t.type?.Contains("(off-hand)", StringComparison.Ordinal) == true);
            var item = ItemHelpers.Instance.GetItem(offHand.title, "epic", true)!;
            item.InventoryPosition = 3;
            main.storageItems.Add(item);
        });
        var view = hall.Place(3);
        Assert.Equal(SpriteSheets.ItemSlots.Entry(SpriteSheets.ItemSlots.IndexOf("epic")), view.borderImage!.Sprite);
        // Mirroring is a negative X scale on the item image. The bow on place 0 keeps 1, which
        // shows that the flip is not applied to each view alike.
        Assert.Equal(-1f, view.spriteImage!.Transform.LocalScale.X);
        Assert.Equal(1f, hall.Place(0).spriteImage!.Transform.LocalScale.X);
    }
}
