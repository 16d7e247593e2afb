/*
 * Exercises Item by itself, without run state: its constructors, the copy constructor, the
 * inventory position, stat growth and the checksum. The checksum is a stored sum over id, cost and
 * the map values. Writing to those fields directly leaves it stale until InitChecksum renews it,
 * whereas GrantStatGrowth keeps it current. CompareChecksum recalculates the sum, compares it with
 * the stored one and logs a mismatch. The constructor that takes a stat map keeps that very map,
 * while a copy gets maps of its own.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common;

public class ItemTests
{
    /// <summary>
    /// Either condition is enough for the pool: shields get it without an attack value, and the
    /// shoulders get it because the map contains AttackMin.
    /// </summary>
    [Theory]
    [InlineData("Axe (2H)", true, true)]
    [InlineData("Holy Shield", false, true)]
    [InlineData("Shield", false, true)]
    [InlineData("Helmet", false, false)]
    [InlineData("Shoulders", true, true)]
    public void Weapons_and_shields_get_a_mana_pool_of_100_in_the_callers_own_map(string type, bool hasAttack, bool getsMana)
    {
        var stats = new OrderedDictionary<MainStat, int> { [MainStat.Stamina] = 2 };
        if (hasAttack)
            stats[MainStat.AttackMin] = 3;

        var item = new Item(4, "icon", "Thing", type, "None", Profession.Warrior, 10, stats);

        // The constructor adopts the map and writes the mana entry into it, so a map handed to two
        // items would be shared by both.
        Assert.Same(stats, item.stats);
        Assert.Equal(getsMana, stats.TryGetValue(MainStat.AttackMana, out int mana));
        if (getsMana)
            Assert.Equal(100, mana);
    }

    [Fact]
    public void A_template_keeps_its_own_mana_pool()
    {
        var stats = new OrderedDictionary<MainStat, int> { [MainStat.AttackMin] = 3, [MainStat.AttackMana] = 80 };
        // The default of 100 fills in a missing key and does not overwrite the 80 that is there.
        Assert.Equal(80, new Item(4, "i", "Staff", "Staff (2H)", "None", Profession.Mage, 10, stats).stats[MainStat.AttackMana]);
    }

    [Fact]
    public void Short_constructor_makes_an_artifact_of_no_profession_and_no_element()
    {
        var item = new Item(9, "feather", "Phoenix Feather", "Artifact", 120);
        Assert.Equal(("None", Profession.All, DamageType.All, "normal", ""),
            (item.ultimate, item.profession, item.damageType, item.rarity, item.description));
        Assert.Empty(item.stats);
        // This constructor does not calculate a checksum; InitChecksum has to run before a
        // comparison can be expected to pass.
        Assert.Equal(0, item.checksum);
        Assert.Equal("Sprites/Items/feather", item.IconResourcePath);
    }

    [Fact]
    public void A_copy_owns_its_maps_and_starts_without_a_previous_slot()
    {
        var template = UnitFixtures.Gear("Axe", "Axe (2H)", Profession.Warrior);
        template.specialStats["critChance"] = 5;
        template.InventoryPosition = 7;
        template.forgeLevel = 2;
        template.locked = true;

        var copy = new Item(template);
        // The copy is changed through all four of its maps, and the template is then checked for
        // each of them.
        copy.GrantStatGrowth(new OrderedDictionary<MainStat, int> { [MainStat.Strength] = 4 });
        copy.specialStats["critChance"] = 9;
        copy.GrantStatModifier(new OrderedDictionary<string, int> { ["dodgeChance"] = 1 });
        copy.mythicModifiers["manaCost"] = 10;

        Assert.False(template.stats.ContainsKey(MainStat.Strength));
        Assert.Equal(5, template.specialStats["critChance"]);
        Assert.Empty(template.statModifiers);
        Assert.Empty(template.mythicModifiers);
        Assert.Equal((7, 2, true), (copy.inventoryPosition, copy.forgeLevel, copy.locked));
        // The previous slot of the copy is 0, so the return swaps 7 with 0.
        copy.ReturnToPreviousPosition();
        Assert.Equal(0, copy.InventoryPosition);
    }

    [Fact]
    public void A_copy_carries_the_source_checksum_unchanged()
    {
        var source = UnitFixtures.Gear("Axe", "Axe (2H)", Profession.Warrior);
        source.checksum = 12345;
        // The checksum is carried over and not recalculated, so a mismatch in the source still
        // shows in its copy.
        Assert.Equal(12345, new Item(source).checksum);
    }

    /// <summary>
    /// The setter stores the old position as the previous one unless it is -1, which means no slot.
    /// Because a return swaps the two values, a second return undoes the first: previous 0 and
    /// current 4 become 4 and 0, then 0 and 4 again.
    /// </summary>
    [Fact]
    public void Position_setter_remembers_only_real_slots_and_return_swaps_them()
    {
        var item = new Item(1, "i", "Cap", "Helmet", 5);

        item.ReturnToPreviousPosition();       // a fresh item: previous 0, current -1
        Assert.Equal(0, item.InventoryPosition);

        var other = new Item(1, "i", "Cap", "Helmet", 5);
        other.InventoryPosition = 4;           // from -1: nothing remembered
        other.ReturnToPreviousPosition();
        Assert.Equal(0, other.InventoryPosition);
        other.ReturnToPreviousPosition();      // previous is 4 now
        Assert.Equal(4, other.InventoryPosition);
    }

    [Fact]
    public void Growth_adds_only_non_zero_entries_creating_missing_keys()
    {
        var item = UnitFixtures.Gear("Cap", "Helmet", Profession.All);
        int before = item.checksum;

        item.GrantStatGrowth(new OrderedDictionary<MainStat, int> { [MainStat.Strength] = 0, [MainStat.Speed] = 2 });

        Assert.False(item.stats.ContainsKey(MainStat.Strength));
        Assert.Equal(2, item.stats[MainStat.Speed]);
        // Growth raises the stored checksum by the 2 points it added, so no InitChecksum is needed
        // afterwards. The entry of 0 creates no key.
        Assert.Equal(before + 2, item.checksum);
        Assert.True(item.CompareChecksum());
    }

    [Fact]
    public void Checksum_covers_id_cost_and_every_map_value()
    {
        var item = UnitFixtures.Gear("Axe", "Axe (2H)", Profession.Warrior);
        var changes = new Action<Item>[]
        {
            i => i.id++,
            i => i.cost++,
            i => i.stats[MainStat.AttackMax]++,
            i => i.specialStats["critChance"] = 1,
            i => i.statModifiers["Strength"] = 1,
            i => i.mythicModifiers["manaCost"] = 1,
        };
        foreach (var change in changes)
        {
            // Every change starts from a new copy and moves one input by 1, so two changes cannot
            // cancel each other out in the sum.
            var copy = new Item(item);
            change(copy);
            Assert.NotEqual(item.checksum, copy.CalculateChecksum());
        }

        // Title, type, rarity, forge level and lock are not part of the sum, so a change to them
        // alone goes unnoticed by CompareChecksum.
        var untouched = new Item(item) { title = "Other", type = "Bow (2H)", rarity = "mythic", forgeLevel = 3, locked = true };
        Assert.Equal(item.checksum, untouched.CalculateChecksum());
    }

    [Fact]
    public void A_stale_checksum_fails_and_logs_both_values_until_renewed()
    {
        var item = UnitFixtures.Gear("Axe", "Axe (2H)", Profession.Warrior);
        int stored = item.checksum;
        // Cost enters the sum as it is, so 10 more cost makes the calculated value exactly 10
        // higher than the stored one.
        item.cost += 10;

        using (var log = Log.Capture())
        {
            Assert.False(item.CompareChecksum());
            Assert.Equal(
                [new LogEntry(LogLevel.Log, "Checksum does not match for item Axe"),
                 new LogEntry(LogLevel.Log, $"checksum: {stored}, value: {stored + 10}")],
                log.Entries);
        }

        item.InitChecksum();
        Assert.True(item.CompareChecksum());
    }

    [Fact]
    public void Checksum_sums_wrap_past_the_32_bit_range()
    {
        var item = new Item(int.MaxValue, "i", "Huge", "Artifact", int.MaxValue);
        item.specialStats["a"] = int.MaxValue;
        item.InitChecksum();

        // The two largest values add up to -2 after wrapping, and the seed and the third value are
        // added to that. Without unchecked the compiler rejects the overflow in this constant sum.
        Assert.Equal(unchecked(int.MaxValue + int.MaxValue + Item.CHECKSUM_SEED + int.MaxValue), item.checksum);
        Assert.True(item.CompareChecksum());
        // Wrapping does not hide the change: the sum moves by 2147483647, which is not a multiple
        // of 2 to the power of 32.
        item.specialStats["a"] = 0;
        Assert.False(item.CompareChecksum());
    }
}
