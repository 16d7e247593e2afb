using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.StorageScene;
using Grumhold.Game.Tests.StorageScene.Support;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.StorageScene;

/// <summary>
/// A seeded storm of pointer, click, key, pad and touch input over the storage hall over the event map:
/// nothing raises, and after every frame each item is in exactly one list, at a place no other item
/// of its list holds, and every view shows an item of its own list.
/// </summary>
public sealed class StorageRandomInputTests
{
    [Theory]
    [InlineData(46, false)]
    [InlineData(47, false)]
    [InlineData(48, true)]
    public void A_seeded_storm_keeps_every_item_in_exactly_one_place(int seed, bool cursors)
    {
        using var hall = new StorageStage(main =>
        {
            foreach (var title in new[] { "Recruit Helmet", "Wooden Bow", "Recruit Spear", "Dark Bow" })
                main.playerItems.Add(Item(title));
            for (int i = 0; i < 30; i++)
                main.storageItems.Add(ItemHelpers.Instance.GetItem(i % 2 == 0 ? "Recruit Helmet" : "Wooden Bow", i % 3 == 0 ? "rare" : "good", true)!);
        });
        var storm = new RandomInput((ulong)seed, RandomInputKinds.All) { Rest = (1, 8) };
        using var log = Log.Capture();
        int total = hall.Main.playerItems.Count + hall.Main.storageItems.Count;
        int frames = 0, inHall = 0;
        // The storm also finds the ways out (the hall bar, the close gem, the pad's cancel): the hall is
        // opened again each time, until a battle would take the run off the map.
        while (frames < 1500)
        {
            if (!hall.Loaded.Contains(SceneBuildList.StorageScene))
            {
                if (hall.Loaded.Contains(SceneBuildList.PauseMenu))
                    hall.Control.LoadOrUnloadPauseMenu();
                if (!hall.Loaded.Contains(SceneBuildList.EventScene) || hall.Main.battleChosen)
                    break;
                hall.Control.NavigateScene(NavigationOption.Storage);
                hall.Step(5);
                continue;
            }
            // The sell and disassemble cursors in turn, so the storm's clicks also sell and take apart.
            if (cursors && inHall % 60 == 0 && CursorManager.Instance is { } cursor)
            {
                if (inHall % 120 == 0)
                    cursor.SetSellCursor();
                else
                    cursor.SetDisassembleCursor();
            }
            hall.Run.QueueInput(storm.Next());
            hall.Step();
            frames++;
            inHall++;
            int now = Check(hall, frames);
            // Selling, taking apart and combining are the only ways the count goes down; nothing adds.
            Assert.True(now <= total, $"frame {frames}: {now} items where there were {total}");
            total = now;
        }
        Assert.DoesNotContain(log.Entries, entry => entry.Message.Contains("Exception", StringComparison.Ordinal));
        Assert.True(inHall > 300, $"the storm played {inHall} frames in the hall");
    }

    private static int Check(StorageStage hall, int frame)
    {
        var main = hall.Main;
        var inventory = new HashSet<Item>(main.playerItems, ReferenceEqualityComparer.Instance);
        var storage = new HashSet<Item>(main.storageItems, ReferenceEqualityComparer.Instance);
        Assert.Equal(main.playerItems.Count, inventory.Count);
        Assert.Equal(main.storageItems.Count, storage.Count);
        Assert.Empty(inventory.Intersect(storage, ReferenceEqualityComparer.Instance));
        foreach (var list in new[] { main.playerItems, main.storageItems })
        {
            var places = list.Where(item => item.InventoryPosition >= 0).GroupBy(item => item.InventoryPosition).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
            Assert.True(places.Count == 0, $"frame {frame}: two items on place {string.Join(", ", places)}");
        }
        if (StorageManager.Instance is { } manager && manager.UIStorage is { } grid && manager.UIInventoryStorage is { } panel)
        {
            Assert.All(panel.uIItems.Where(v => v.item is not null), v => Assert.Contains(v.item!, inventory));
            Assert.All(grid.uIStorageSlots.Where(v => v.item is not null), v => Assert.Contains(v.item!, storage));
            if (manager.SelectedItem?.item is { } held)
                Assert.True(inventory.Contains(held) || storage.Contains(held));
        }
        return main.playerItems.Count + main.storageItems.Count;
    }
}
