/*
 * Checks the storage sorts at two levels. The first tests call StorageOrder directly on plain item
 * lists; the later ones go through the grid and its buttons in a StorageStage, where the page
 * shown, the inheritance slot and a held key decide which items take part. A sort writes new
 * InventoryPosition values and leaves the list order alone, so results are read by ordering items
 * by position.
 */
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.StorageScene;
using Grumhold.Game.Tests.StorageScene.Support;

namespace Grumhold.Game.Tests.StorageScene;

/// <summary>The storage's sorts: each order, stable by place, the inheritance slot untouched, and a sort only renumbers.</summary>
public sealed class StorageSortTests
{
    // A few items by title, rarity, type and place.
    private static List<Item> Fixture(params (string Title, string Rarity, string Type, int Place)[] rows) =>
        [.. rows.Select(row => new Item(0, "", row.Title, row.Type, 1) { rarity = row.Rarity, InventoryPosition = row.Place })];

    /// <summary>
    /// The places run from 0 to 6 but not in list order, so a sort that broke ties by list index
    /// could be told apart from one that goes by place. The equal axes at indexes 1 and 6 are the
    /// pair the stability check uses.
    /// </summary>
    private static readonly (string, string, string, int)[] Rows =
    [
        ("Wooden Bow", "normal", "Bow (2H)", 4),
        ("Axe", "epic", "Axe (2H)", 1),
        ("Crown", "mythic", "Helmet", 0),
        ("Ale Mug", "epic", "Consumable", 2),
        ("Bark Shield", "normal", "Shield", 3),
        ("Holy Hammer", "rare", "Holy Hammer (2H)", 6),
        ("Axe", "epic", "Axe (2H)", 5),
    ];

    /// <summary>
    /// Each row names a sort and the titles expected when the items are read by rising place.
    /// </summary>
    public static TheoryData<string, string[]> Orders => new()
    {
        // Rarest first; the two epic items by place (1 before 2 before 5).
        { "rarity", ["Crown", "Axe", "Ale Mug", "Axe", "Holy Hammer", "Bark Shield", "Wooden Bow"] },
        // By pattern: both axes (by place), the holy hammer counts as a two-handed hammer, then bow, shield, helmet, potion.
        { "type", ["Axe", "Axe", "Holy Hammer", "Wooden Bow", "Bark Shield", "Crown", "Ale Mug"] },
        { "name", ["Ale Mug", "Axe", "Axe", "Bark Shield", "Crown", "Holy Hammer", "Wooden Bow"] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Each_sort_numbers_from_the_first_place_in_its_order_and_keeps_the_list_as_it_was(string order, string[] expected)
    {
        var items = Fixture(Rows);
        // A copy of the list holding the same items, so a sort that moved entries would show up.
        var before = items.ToList();
        Action<IReadOnlyList<Item>, int> sort = order switch
        {
            "rarity" => StorageOrder.ByRarity,
            "type" => StorageOrder.ByType,
            _ => StorageOrder.ByName,
        };
        // Starting at 40 shows that numbering begins at the given place: seven items take 40 to
        // 46.
        sort(items, 40);
        Assert.Equal(before, items);
        Assert.Equal(Enumerable.Range(40, items.Count), items.Select(item => item.InventoryPosition).Order());
        Assert.Equal(expected, items.OrderBy(item => item.InventoryPosition).Select(item => item.title));
        // The two axes keep their order of place in every sort.
        Assert.True(items[1].InventoryPosition < items[6].InventoryPosition);
    }

    [Fact]
    public void An_item_of_no_type_pattern_keeps_its_number_and_an_item_still_without_a_place_comes_last()
    {
        var items = Fixture(("Odd", "normal", "Trinket", 9), ("Bow", "normal", "Bow (2H)", -1), ("Axe", "normal", "Axe (2H)", 7), ("Bow2", "normal", "Bow (2H)", 2));
        StorageOrder.ByType(items, 0);
        // Odd matches no pattern and keeps 9. The axe comes first and gets 0; of the bows, Bow2
        // had place 2 and gets 1, while Bow at -1 gets 2, although -1 is the smaller number.
        Assert.Equal([9, 2, 0, 1], items.Select(item => item.InventoryPosition));
    }

    [Fact]
    public void With_the_inheritance_slot_a_page_sort_and_an_all_pages_sort_leave_its_item_on_place_0()
    {
        using var hall = new StorageStage(main =>
        {
            var rarities = new[] { "normal", "good", "rare", "epic", "legendary" };
            for (int i = 0; i < 30; i++)
            {
                // Rarities repeat every five items, so the first page holds four of each and place
                // 0 holds a normal one, which a rarity sort would move if the slot were not left
                // out.
                var item = ItemHelpers.Instance.GetItem("Recruit Helmet", rarities[i % 5], true)!;
                item.InventoryPosition = i;
                main.storageItems.Add(item);
            }
        });
        // The stat is set after the hall has opened, so the page has to be updated before place 0
        // becomes the inheritance slot.
        RuneCircleManager.Instance!.GetOutOfCombatStats()[OutOfCombatStat.inheritanceTier] = 3f;
        hall.Grid.UpdateStoragePage();
        Assert.True(hall.Place(0).IsInheritanceSlot);
        var kept = hall.Place(0).item!;
        var contents = hall.Main.storageItems.ToList();

        hall.Grid.SortByRarity(forceAll: false);
        Assert.Same(kept, hall.Place(0).item);
        Assert.Equal("legendary", hall.Place(1).item!.rarity);
        // A page sort hands out the page's own numbers again, 0 to 19, and takes none from the
        // second page.
        Assert.Equal(Enumerable.Range(0, 20), hall.Grid.uIStorageSlots.Select(v => v.item!.InventoryPosition));

        // From page 5, every page: the inheritance item still stands at place 0, the rest from 1.
        for (int i = 0; i < 4; i++)
            hall.Grid.NextStoragePage();
        hall.Grid.SortByName(forceAll: true);
        Assert.Equal(0, kept.InventoryPosition);
        Assert.Equal(Enumerable.Range(0, 30), hall.Main.storageItems.Select(item => item.InventoryPosition).Order());
        Assert.Equal(contents, hall.Main.storageItems);
    }

    [Fact]
    public void The_sort_buttons_sort_the_page_shown_and_with_the_storage_key_held_every_page()
    {
        using var hall = new StorageStage(main =>
        {
            for (int i = 0; i < 21; i++)
            {
                var item = ItemHelpers.Instance.GetItem("Recruit Helmet", i == 20 ? "legendary" : "normal", true)!;
                item.InventoryPosition = i;
                main.storageItems.Add(item);
            }
        });
        // The only legendary item stands at place 20, first on the second page. A plain click
        // sorts places 0 to 19 and cannot reach it; with left shift held it moves to place 0 and
        // appears on the page shown.
        var rarest = hall.Main.storageItems[20];
        hall.ClickNamed("SortButtonRarity");
        Assert.Equal(20, rarest.InventoryPosition);

        hall.ClickNamed("SortButtonRarity", MouseButton.Left, KeyCode.LeftShift);
        Assert.Equal(0, rarest.InventoryPosition);
        Assert.Same(rarest, hall.Place(0).item);
    }
}
