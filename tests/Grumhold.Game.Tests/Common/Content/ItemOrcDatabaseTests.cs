/*
 * Pins the catalogue of enemy gear, which is separate from the equipment table and numbers its own
 * rows from 0. Counts and ids are checked over all rows, and a theory compares sample rows value
 * by value. The remaining tests cover stat order, the rows without attributes, the rules shared
 * with the equipment and the exact lookup. Rows are reached by position, so the id order checked
 * first is what the other tests build on.
 */
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Content.Catalogues;

namespace Grumhold.Game.Tests.Common.Content;

public class ItemOrcDatabaseTests
{
    [Fact]
    public void Holds_41_rows_in_id_order_with_unique_titles()
    {
        var items = Orc.items;
        Assert.Equal(41, items.Count);
        Assert.Equal(Enumerable.Range(0, 41), items.Select(item => item.id));
        Assert.Equal(41, items.Select(item => item.title).Distinct(StringComparer.Ordinal).Count());
        // The kinds add up to the whole table: 28 + 1 + 12 = 41. Helmets and shoulders are counted
        // together.
        Assert.Equal((28, 1, 12), (items.Count(IsWeapon), items.Count(IsShield),
            items.Count(item => item.type is "Helmet" or "Shoulders")));
        Assert.Equal(6, items.Count(item => item.specialStats.Count > 0));
        Assert.All(items, item => Assert.Equal("normal", item.rarity));
        Assert.All(items, item => Assert.Equal(0, item.checksum));
    }

    // id, title, type, ultimate, profession, cost, element, stats in map order, special, icon.
    [Theory]
    [InlineData(0, "Dark Piercing Bow", "Bow (2H)", "Piercing Arrow", Profession.Archer, 100, DamageType.Physical, "10/0/0/0/6/4/20/4/8/90/80", "", "bow_dark")]
    [InlineData(1, "Dark Poison Quiver", "Shoulders", "None", Profession.Archer, 200, DamageType.Physical, "5/3/0/0/6/5/10", "Poison Arrows 25", "shoulders_dark_quiver")]
    [InlineData(2, "Reinforced Barrier Shield", "Shield", "Barrier", Profession.Knight, 120, DamageType.Physical, "200/10/0/0/0/4/350/100", "blockChance 35", "shield_reinforced")]
    [InlineData(3, "Sharp Pike", "Spear (1H)", "None", Profession.Knight, 100, DamageType.Physical, "100/5/0/6/6/8/150/8/10/100/100", "", "weapon_offhand_pike")]
    [InlineData(5, "Shamanic Rain Staff", "Holy Staff (2H)", "Healing Rain", Profession.Priest, 110, DamageType.Holy, "10/10/25/5/0/6/80/10/15/85/100", "", "staff_shaman")]
    [InlineData(7, "Elite Poison Dirk", "Dagger (off-hand)", "None", Profession.Thief, 250, DamageType.Physical, "10/0/0/5/10/6/35/8/12/250/100", "Poison Blade 25", "weapon_offhand_dagger_elite")]
    [InlineData(12, "Orcish Tornado Staff", "Thunder Staff (2H)", "Tornado", Profession.Mage, 160, DamageType.Thunder, "20/15/20/0/10/0/50/1/8/80/200", "", "staff_thunder_orc")]
    [InlineData(15, "Orcish Crimson Scythe", "Scythe (2H)", "Harvest", Profession.Reaper, 1000, DamageType.Dark, "10/0/4/4/0/3/75/4/10/95/120", "", "scythe_orc")]
    [InlineData(20, "Trollish Secondary Spear", "Spear (off-hand)", "None", Profession.Warrior, 0, DamageType.Physical, "0/0/0/0/0/0/0/10/60/100/100", "", "troll_spear_offhand")]
    [InlineData(22, "Trollish Axe", "Axe (main-hand)", "Blade Dance", Profession.Warrior, 0, DamageType.Physical, "0/0/0/0/0/0/0/10/60/100/100", "", "troll_axe")]
    [InlineData(24, "Heart of the Storm Wyvern", "Thunder Staff (2H)", "Thunderstorm", Profession.Mage, 160, DamageType.Thunder, "0/0/0/0/0/0/0/1/40/150/200", "", "staff_fire_orc")]
    [InlineData(27, "Orcish Staff of Winter", "Ice Staff (2H)", "Blizzard", Profession.Mage, 260, DamageType.Ice, "40/20/20/0/10/4/50/4/8/50/300", "", "staff_ice_orc_elite")]
    [InlineData(34, "Burning Blade Dagger", "Dagger (off-hand)", "None", Profession.Thief, 250, DamageType.Fire, "10/0/8/4/6/4/35/8/12/200/100", "Burning Blade 25", "weapon_offhand_dagger_firefang")]
    [InlineData(35, "Strong White Orc Helmet", "Helmet", "None", Profession.All, 200, DamageType.Physical, "12/5/0/10/4/3/50", "", "helmet_white")]
    [InlineData(39, "Heart of the Forge Demon", "Fire Staff (2H)", "Avatar of Fire", Profession.Mage, 160, DamageType.Fire, "0/0/0/0/0/0/0/1/40/100/500", "", "staff_fire_orc")]
    [InlineData(40, "Orcish Worldbreaker", "Hammer (2H)", "Earthquake", Profession.Warrior, 100, DamageType.Physical, "40/2/0/4/0/2/200/10/20/65/150", "", "hammer_orc")]
    public void Rows_carry_every_value_of_the_table(int id, string title, string type, string ultimate,
        Profession profession, int cost, DamageType element, string stats, string special, string icon)
    {
        // The id doubles as the index, so a row inserted in the middle of the table shifts every
        // later case.
        var item = Orc.items[id];
        Assert.Equal((id, title, type, ultimate, profession, cost, element, icon),
            (item.id, item.title, item.type, item.ultimate, item.profession, item.cost, item.damageType, item.iconName));
        // Weapons list eleven values, the shield eight and armour seven. Trollish Axe shows seven
        // zero attributes followed by 10 to 60 damage, speed 100 and mana 100.
        Assert.Equal(stats, Values(item.stats));
        Assert.Equal(special, Entries(item.specialStats));
    }

    [Fact]
    public void Stats_are_keyed_in_tooltip_order_with_the_weapon_values_last()
    {
        // One row stands for each kind: a weapon with all four extra keys, the shield with mana
        // only, and a helmet with the attributes alone. Order matters, because the value texts
        // above are read by position.
        Assert.Equal([.. AttributeOrder, MainStat.AttackMin, MainStat.AttackMax, MainStat.AttackSpeed, MainStat.AttackMana],
            Orc.GetItemBase("Sharp Pike")!.stats.Keys);
        Assert.Equal([.. AttributeOrder, MainStat.AttackMana], Orc.GetItemBase("Reinforced Barrier Shield")!.stats.Keys);
        Assert.Equal(AttributeOrder, Orc.GetItemBase("Trollish Helmet")!.stats.Keys);
    }

    [Fact]
    public void Only_the_beasts_and_bosses_gear_has_no_attributes()
    {
        // These ids are the complete list in table order, so giving one of the rows an attribute,
        // or adding another row without any, means changing it. Weapon values do not count: id 39
        // is listed although it deals 1 to 40 damage.
        int[] zero = [10, 13, 18, 19, 20, 21, 22, 23, 24, 37, 38, 39];
        Assert.Equal(zero, Orc.items.Where(item => AttributeOrder.All(stat => item.stats[stat] == 0)).Select(item => item.id));
    }

    [Fact]
    public void The_invariants_of_the_equipment_hold_here_too()
    {
        foreach (var item in Orc.items)
        {
            bool weapon = IsWeapon(item);
            // The comparison holds in both directions, so armour and the shield must not have the
            // key.
            Assert.True(weapon == item.stats.ContainsKey(MainStat.AttackMin), item.title);
            Assert.True(weapon == item.stats.ContainsKey(MainStat.AttackSpeed), item.title);
            // Only the presence of the key is required here, while the equipment test also demands
            // a value above 0.
            if (IsShield(item))
                Assert.True(item.specialStats.ContainsKey("blockChance"), item.title);
            if (item.type is "Helmet" or "Shoulders")
                Assert.Equal(("None", DamageType.Physical), (item.ultimate, item.damageType));
            // Off-hand pieces have no ultimate, but main-hand ones may: Trollish Axe has Blade
            // Dance.
            if (item.type.Contains("(off-hand)", StringComparison.Ordinal))
                Assert.Equal("None", item.ultimate);
        }
        // Icons may repeat in this catalogue, unlike in the equipment, where each must be unique.
        // Ids 24 and 39, for example, both use staff_fire_orc, so the shared counts are pinned
        // instead.
        Assert.Equal(6, Orc.items.Count(item => item.iconName == "staff_fire_orc"));
        Assert.Equal(3, Orc.items.Count(item => item.iconName == "shoulders_dark_quiver"));
    }

    /// <summary>
    /// An id of -1 marks a title that must find nothing. "Battle Axe" is such a case although the
    /// equipment has it: the fallback runs from equipment to enemy gear, not back.
    /// </summary>
    [Theory]
    [InlineData("Dark Piercing Bow", 0)]
    [InlineData("Heart of the Forge Demon", 39)]
    [InlineData("dark piercing bow", -1)]
    [InlineData("Dark Piercing Bow ", -1)]
    [InlineData("Dark Piercing", -1)]
    [InlineData("Battle Axe", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void Look_up_is_exact_and_case_sensitive_and_hands_out_the_template(string? title, int id)
    {
        var found = Orc.GetItemBase(title);
        if (id < 0)
            Assert.Null(found);
        else
            Assert.Same(Orc.items[id], found);
    }

    [Fact]
    public void The_catalogue_is_one_for_the_process()
    {
        // Repeated access must give the same object, since callers compare and share its rows by
        // reference.
        Assert.Same(Orc, ItemOrcDatabase.Instance);
        Assert.Equal(41, Orc.items.Count);
    }
}
