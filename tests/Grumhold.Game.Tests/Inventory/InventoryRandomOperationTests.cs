/*
 * Plays a long repeatable series of inventory operations against one crowded run and checks the
 * whole state after each of them. The constructor's stage holds the run; the test loops over
 * Operate, which picks and performs one operation and returns its name, then steps a frame, then
 * calls CountAndCheck. That method asserts the placement rules and returns the number of distinct
 * items, which the loop compares with the count before the operation. The name and step number go
 * into the failure messages, so a failure points to the operation that caused it. All choices come
 * from TestRandom, so the order and number of its draws are part of the scenario.
 */
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using Grumhold.Game.Tests.Inventory.Support;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.Inventory;

/// <summary>
/// A thousand seeded random picks, drops, swaps, sells, unequips, dwarf moves, questions and cancels
/// on a run whose storage is full and whose inventory overflows: after each one every item is in one
/// place only, nothing is lost but what was sold, taken apart or drunk, and the lists match the cards.
/// </summary>
public sealed class InventoryRandomOperationTests : IDisposable
{
    private readonly InventoryStage stage = new(main =>
    {
        Midrun("Wooden Bow", "Quiver of Blight", "Golden Pauldrons", "Glacial Crown", "Dark Bow")(main);
        // Two potions and two unique coins of one title are added, so drinking, asking and
        // refusing duplicates can all come up among the random steps.
        main.playerItems.Add(Potion("Potion of Experience"));
        main.playerItems.Add(Potion("Potion of Rebirth"));
        main.playerItems.Add(Grumhold.Game.Tests.Common.UnitFixtures.Artifact("Lucky Coin", unique: true));
        main.playerItems.Add(Grumhold.Game.Tests.Common.UnitFixtures.Artifact("Lucky Coin", unique: true));
        main.playerItems.Add(Grumhold.Game.Tests.Common.UnitFixtures.Artifact("Old Map", unique: false));
        FillInventory(main, MainManager.maxInventorySpace);
        // Two more than the grid holds, waiting for a free place: the storage is full too.
        main.playerItems.Add(Item("Recruit Spear"));
        main.playerItems.Add(Item("Wooden Bow"));
        // Filling the storage last leaves the two items above with nowhere to go, which keeps the
        // overflow in play from the first step.
        while (main.storageItems.Count < MainManager.maxStorageSpace)
            main.storageItems.Add(Item("Recruit Helmet"));
        // A dwarf in the whole golden set wears the Aegis.
        var golden = main.playerDwarfs[3];
        foreach (var title in new[] { "Golden Spear", "Golden Shield", "Golden Knight Helmet", "Golden Pauldrons" })
            golden.GiveItem(Item(title));
    });

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_thousand_random_operations_keep_every_item_in_exactly_one_place()
    {
        var random = new TestRandom(45);
        // The shield slot was given a Golden Shield, yet it must hold the Aegis: this confirms
        // that the full set has taken effect before the random steps try to break it.
        Assert.Equal("Golden Aegis", stage.Main.playerDwarfs[3].items[SlotKey.Shield]!.title);
        int total = CountAndCheck("start");
        for (int step = 0; step < 1000; step++)
        {
            string op = Operate(random);
            stage.Step();
            int now = CountAndCheck(step + ": " + op);
            // These three may remove one item or none: selling an empty slot, for example, changes
            // nothing. Two lost, or one gained, falls outside the range from 0 to 1. Other
            // operations must leave the count as it was.
            if (op is "sell" or "disassemble" or "confirm")
                Assert.InRange(total - now, 0, 1);
            else
                Assert.True(now == total, step + ": " + op + " changed the item count from " + total + " to " + now);
            // The baseline moves along, so each step answers only for its own change.
            total = now;
        }
    }

    /// <summary>
    /// The card is drawn before the operation, even for operations that ignore it, and some cases
    /// draw again. Adding or removing a draw shifts the rest of the sequence for the same seed. The
    /// returned name decides which count rule applies, so an operation that can consume an item
    /// needs a name the caller lets lose one.
    /// </summary>
    private string Operate(TestRandom random)
    {
        var events = EventSystem.Current;
        var left = new PointerEventData(events) { Button = MouseButton.Left };
        var right = new PointerEventData(events) { Button = MouseButton.Right };
        int card = random.Next(10);
        switch (random.Next(11))
        {
            case 0:
                stage.Slot(random.Next(22)).OnPointerClick(left);
                return "grid";
            case 1:
                stage.Card(card).OnPointerClick(left);
                return "card";
            case 2:
                (random.Next(2) == 0 ? stage.Card(card).artifact1! : stage.Card(card).artifact2!).OnPointerClick(random.Next(3) == 0 ? right : left);
                return "artifact";
            case 3:
                stage.Card(card).Displays.ElementAt(random.Next(4)).OnPointerClick(left);
                return "unequip";
            case 4:
                stage.Slot(random.Next(22)).SellItem();
                return "sell";
            case 5:
                stage.Slot(random.Next(22)).TryDisassembleItem();
                return "disassemble";
            case 6:
                stage.Manager.TryCancelControllerAction();
                return "cancel";
            case 7:
                // With no question open there is nothing to answer, and the step is reported under
                // a name that allows no loss.
                if (!stage.Popout.IsOpen)
                    return "nothing";
                if (random.Next(2) == 0)
                {
                    stage.Popout.Confirm();
                    return "confirm";
                }
                stage.Popout.Decline();
                return "decline";
            case 8:
                // The conditions run left to right, so a dwarf is retired only when one is held
                // and the item hand is empty; the dwarf hand is cleared only if RetireDwarf
                // reports success.
                if (stage.DwarfHand.dwarf is { } held && stage.Hand.item is null && stage.Manager.RetireDwarf(held))
                    stage.DwarfHand.UpdateDwarf(null);
                return "retire";
            case 9:
                if (stage.Card(card).dwarf is { } asked)
                    stage.Manager.AskRetirement(asked, stage.Card(card));
                return "ask";
            default:
                var from = stage.Slot(random.Next(22));
                var target = (TargetAreaUIItem)from.GetComponent<TargetAreaUIItem>()!;
                // Begin, drop and end follow the order of a real drag on the same source object;
                // the drop on the card needs the item that the begin put in play.
                target.OnBeginDrag(left);
                stage.Card(card).OnDrop(left);
                target.OnEndDrag(left);
                return "drag";
        }
    }

    private int CountAndCheck(string when)
    {
        var main = stage.Main;
        // Compares by reference, since many items here share a title: two Recruit Helmets are two
        // entries, while one helmet met twice is a duplicate.
        var seen = new HashSet<Item>(ReferenceEqualityComparer.Instance);
        void Place(Item item)
        {
            Assert.True(seen.Add(item), when + ": " + item.title + " is in two places");
            Assert.NotEqual("Golden Aegis", main.playerItems.Contains(item) || main.storageItems.Contains(item) ? item.title : "");
        }
        foreach (var dwarf in main.playerDwarfs.Concat(main.tavernDwarfs))
        {
            foreach (var (slot, item) in dwarf.items)
            {
                // The passive slot is left out of the count, so what it holds neither adds to the
                // total nor clashes with another place.
                if (item is not null && slot != SlotKey.Passive)
                    Place(item);
            }
        }
        foreach (var item in main.playerItems.Concat(main.storageItems))
            Place(item);

        // A held item remains in the run's list, so the hand is only a pointer to it and is not
        // counted as a place of its own.
        Assert.True(stage.Hand.item is null || main.playerItems.Contains(stage.Hand.item), when + ": the hand's item is not in the inventory");
        Assert.NotEqual("Golden Aegis", stage.Hand.item?.title);
        foreach (var view in stage.Grid.uIItems)
            Assert.True(view.item is null || main.playerItems.Contains(view.item), when + ": a grid slot shows an item the run does not hold");
        Assert.Empty(main.playerDwarfs.Intersect(main.tavernDwarfs));
        var shown = stage.Panel.uIDwarfs.Select(c => c.dwarf).OfType<Dwarf>().ToList();
        // A dwarf picked up is missing from the cards, so it is added back before the comparison.
        // Both sides are sorted by id because cards may be swapped into another order than the
        // list.
        if (stage.DwarfHand.dwarf is { } inHand)
            shown.Add(inHand);
        Assert.Equal(main.playerDwarfs.OrderBy(d => d.id), shown.OrderBy(d => d.id));
        return seen.Count;
    }

    /// <summary>The test's own sequence (xorshift), apart from the game's generator.</summary>
    private sealed class TestRandom(uint seed)
    {
        private uint state = seed;

        /// <summary>
        /// Returns a value from 0 to bound - 1 and advances the state. The seed must not be zero,
        /// as shifts and XORs would keep it zero for good. From seed 45 the first state is
        /// 11642319, so the first Next(10), the card of step 0, gives 9.
        /// </summary>
        public int Next(int bound)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (int)(state % (uint)bound);
        }
    }
}
