/*
 * Pins the content of the equipment catalogue and the way it is looked up. Counts, type texts and
 * titles are checked over the whole table, while two theories compare chosen rows: hand-set rows
 * with every value, designed rows with only their names and effects. The lookup tests then show
 * that a title must match exactly, that the enemy catalogue is asked when the equipment has no
 * such row, and that the shared template comes back. The catalogues are single instances for the
 * process, so the last test also requires their lists to refuse additions.
 */
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Content.Catalogues;

namespace Grumhold.Game.Tests.Common.Content;

public class ItemDatabaseTests
{
    /// <summary>
    /// The full set of type texts in the table. It is compared with the distinct types after an
    /// ordinal sort, so its order is free, but a new type in the table, an unused one here or a
    /// duplicate here fails the test.
    /// </summary>
    private static readonly string[] TypeTexts =
    [
        "Axe (2H)", "Hammer (2H)", "Holy Hammer (2H)", "Sword (2H)", "Scythe (2H)", "Bow (2H)", "Crossbow (2H)",
        "Cannon (2H)", "Banner (2H)", "Fire Staff (2H)", "Ember Staff (2H)", "Ice Staff (2H)", "Thunder Staff (2H)",
        "Holy Staff (2H)", "Dark Staff (2H)", "Dagger (main-hand)", "Twinblade (main-hand)", "Claw (main-hand)",
        "Dagger (off-hand)", "Twinblade (off-hand)", "Claw (off-hand)", "Hammer (1H)", "Spear (1H)", "Mace (1H)",
        "Flail (1H)", "Shield", "Holy Shield", "Helmet", "Shoulders",
    ];

    [Fact]
    public void Holds_156_rows_in_id_order_by_kind()
    {
        var items = Equipment.items;
        // The count is checked beside the id sequence, which runs from 0 to 155 without gaps; the
        // theories below rely on it when they use an id as an index.
        Assert.Equal(156, items.Count);
        Assert.Equal(Enumerable.Range(0, 156), items.Select(item => item.id));
        // The four kinds add up to the whole table, 68 + 9 + 40 + 39 = 156, so a row moved from
        // one kind to another shows up even when the total stays the same.
        Assert.Equal((68, 9, 40, 39), (items.Count(IsWeapon), items.Count(IsShield),
            items.Count(item => item.type == "Helmet"), items.Count(item => item.type == "Shoulders")));
        Assert.Equal(TypeTexts.Order(StringComparer.Ordinal), items.Select(item => item.type).Distinct().Order(StringComparer.Ordinal));
        Assert.Equal(30, items.Count(item => item.specialStats.Count > 0));
        // Equipment templates carry a checksum of 0, unlike the passive traits, whose templates
        // hold a calculated one.
        Assert.All(items, item => Assert.Equal(("normal", 0), (item.rarity, item.checksum)));
    }

    [Fact]
    public void Titles_are_unique_and_shared_with_no_enemy_row()
    {
        var titles = Equipment.items.Select(item => item.title).ToList();
        Assert.Equal(titles.Count, titles.Distinct(StringComparer.Ordinal).Count());
        // An overlap would make a title ambiguous, because GetItemBase on the equipment also
        // searches the enemy catalogue and returns a single row.
        Assert.Empty(titles.Intersect(Orc.items.Select(item => item.title), StringComparer.Ordinal));
    }

    // The hand-set rows with every value: stats in map order (the record adds the default mana pool last).
    [Theory]
    [InlineData(0, "Battle Axe", "Axe (2H)", "Execute", Profession.Warrior, DamageType.Physical, 110, "16/0/0/12/4/6/200/3/10/125/100", "", "weapon_axe")]
    [InlineData(16, "Wizard Staff", "Fire Staff (2H)", "Phoenix", Profession.Mage, DamageType.Fire, 105, "0/6/6/0/0/2/30/2/4/50/120", "", "staff_mage")]
    [InlineData(21, "Wooden Bow", "Bow (2H)", "None", Profession.Archer, DamageType.Physical, 35, "0/0/0/0/2/1/10/4/8/75/100", "", "bow_wood")]
    [InlineData(35, "Recruit Spear", "Spear (1H)", "None", Profession.Knight, DamageType.Physical, 30, "0/0/0/0/0/0/0/4/6/100/100", "", "weapon_offhand_spear_iron")]
    [InlineData(104, "Veteran Hammer", "Hammer (1H)", "None", Profession.Knight, DamageType.Physical, 300, "0/0/0/0/0/0/0/8/12/120/100", "", "weapon_offhand_hammer_veteran")]
    [InlineData(19, "Golden Spear", "Spear (1H)", "None", Profession.Knight, DamageType.Physical, 420, "6/2/0/12/6/8/60/8/10/175/100", "Bleeding Blade 30", "weapon_offhand_spear_gold")]
    [InlineData(128, "Eagle Talon", "Claw (off-hand)", "None", Profession.Beastmaster, DamageType.Physical, 600, "12/4/0/12/5/5/100/20/30/100/100", "Random Passive Beastmaster 1", "weapon_offhand_fist_eagle_talon")]
    [InlineData(10, "Golden Shield", "Shield", "None", Profession.Knight, DamageType.Physical, 80, "10/0/0/0/0/0/80/100", "blockChance 5", "shield_gold")]
    [InlineData(96, "Sentry of Heaven", "Holy Shield", "Leap of Faith", Profession.Paladin, DamageType.Physical, 1000, "25/5/10/10/5/2/100/75", "blockChance 15", "shield_holy")]
    [InlineData(34, "Recruit Helmet", "Helmet", "None", Profession.All, DamageType.Physical, 30, "0/0/0/0/0/0/0", "", "helmet_iron")]
    [InlineData(103, "Veteran Helmet", "Helmet", "None", Profession.All, DamageType.Physical, 300, "0/0/0/0/0/0/0", "", "helmet_veteran")]
    [InlineData(95, "Bucket", "Helmet", "None", Profession.All, DamageType.Physical, 0, "0/0/0/0/0/0/0", "", "helmet_bucket")]
    [InlineData(118, "Explosive Quiver", "Shoulders", "None", Profession.Archer, DamageType.Physical, 400, "8/0/0/0/6/2/40", "Explosive Arrows 1", "quiver_explosive")]
    [InlineData(102, "Tailpipe Shoulders", "Shoulders", "None", Profession.Cannoneer, DamageType.Physical, 600, "8/3/0/0/12/2/30", "Random Passive Cannoneer 1", "shoulders_cannoneer")]
    public void Hand_set_rows_carry_every_value(int id, string title, string type, string ultimate, Profession profession,
        DamageType element, int cost, string stats, string special, string icon)
    {
        // Rows are fetched by position, which works because position and id agree.
        var item = Equipment.items[id];
        Assert.Equal((id, title, type, ultimate, profession, element, cost, icon),
            (item.id, item.title, item.type, item.ultimate, item.profession, item.damageType, item.cost, item.iconName));
        // The number of values depends on the kind. A weapon has eleven: seven attributes, then
        // minimum, maximum, speed and mana, so Battle Axe ends in 3/10/125/100. A shield has the
        // seven and mana, and helmets and shoulders have the seven alone.
        Assert.Equal(stats, Values(item.stats));
        // A row without special stats is expected as an empty string; otherwise each entry is its
        // key, a space and its value, as in "blockChance 5".
        Assert.Equal(special, Entries(item.specialStats));
    }

    // Designed rows: the names, professions, elements and effects are the game's; only the numbers are ours.
    [Theory]
    [InlineData(1, "Warhammer", "Hammer (2H)", "Shatter", Profession.Warrior, DamageType.Physical, "")]
    [InlineData(11, "Bulwark", "Shield", "Shieldwall", Profession.Knight, DamageType.Physical, "blockChance 10")]
    [InlineData(18, "Hammer of Wrath", "Hammer (1H)", "None", Profession.Knight, DamageType.Physical, "Retribution 20")]
    [InlineData(30, "Staff of Water", "Holy Staff (2H)", "Healing Rain", Profession.Priest, DamageType.Ice, "")]
    [InlineData(46, "Dark Quiver", "Shoulders", "None", Profession.All, DamageType.Physical, "")]
    [InlineData(49, "Quiver of the Sun Archer", "Shoulders", "None", Profession.Archer, DamageType.Physical, "Fire Arrows 35")]
    [InlineData(79, "Golden Pauldrons", "Shoulders", "None", Profession.Knight, DamageType.Physical, "")]
    [InlineData(97, "Justice", "Hammer (1H)", "None", Profession.Paladin, DamageType.Holy, "Epiphany 10")]
    [InlineData(100, "Bronze Boomstick", "Cannon (2H)", "Gas Grenade", Profession.Cannoneer, DamageType.Physical, "")]
    [InlineData(110, "Scarecrow", "Banner (2H)", "Terrify", Profession.Supporter, DamageType.Dark, "")]
    [InlineData(119, "Golden Aegis", "Shield", "Vanguard", Profession.Knight, DamageType.Physical, "blockChance 18")]
    [InlineData(132, "Dragon Wings", "Shoulders", "None", Profession.All, DamageType.Physical, "Call of Fire 10")]
    [InlineData(139, "Umbra Flail", "Flail (1H)", "None", Profession.Knight, DamageType.Dark, "Retaliation 100")]
    [InlineData(140, "Centurion Banner", "Banner (2H)", "Command: Charge", Profession.Supporter, DamageType.Thunder, "")]
    [InlineData(144, "Glacial Crescent", "Twinblade (off-hand)", "None", Profession.Thief, DamageType.Ice, "Frost Blade 15")]
    [InlineData(146, "Stormshard", "Dagger (off-hand)", "None", Profession.Thief, DamageType.Thunder, "Static Blade 20")]
    [InlineData(154, "Demon Hunter Blindfold", "Helmet", "None", Profession.Thief, DamageType.Physical, "")]
    [InlineData(155, "Demon Hunter Shoulders", "Shoulders", "None", Profession.Thief, DamageType.Physical, "")]
    public void Designed_rows_keep_the_games_names_and_effects(int id, string title, string type, string ultimate,
        Profession profession, DamageType element, string special)
    {
        var item = Equipment.items[id];
        // Cost, stats and icon are left out on purpose of this comparison, so a designed row can
        // be rebalanced without touching the theory. Its numbers are still bound by the tier and
        // invariant rules of the design tests. The block chance of a shield is a special stat and
        // therefore stays pinned.
        Assert.Equal((title, type, ultimate, profession, element), (item.title, item.type, item.ultimate, item.profession, item.damageType));
        Assert.Equal(special, Entries(item.specialStats));
    }

    [Fact]
    public void Stats_are_keyed_in_tooltip_order_and_weapons_and_shields_always_have_a_mana_pool()
    {
        MainStat[] weaponKeys = [.. AttributeOrder, MainStat.AttackMin, MainStat.AttackMax, MainStat.AttackSpeed, MainStat.AttackMana];
        foreach (var item in Equipment.items)
        {
            // A shield gets the mana key but none of the three attack keys, and armour ends with
            // the attributes.
            MainStat[] expected = IsWeapon(item) ? weaponKeys : IsShield(item) ? [.. AttributeOrder, MainStat.AttackMana] : AttributeOrder;
            // SequenceEqual compares the order as well as the keys, so the right keys added in
            // another order fail. The position texts used by the hand-set theory depend on that
            // order.
            Assert.True(expected.SequenceEqual(item.stats.Keys), item.title);
        }
        // Two rows have the default pool of 100. Sentry of Heaven with 75 and Wizard Staff with
        // 120 show that a row's own value is not overwritten by the default.
        Assert.Equal((100, 100, 75, 120), (Equipment.GetItemBase("Battle Axe")!.stats[MainStat.AttackMana],
            Equipment.GetItemBase("Golden Shield")!.stats[MainStat.AttackMana],
            Equipment.GetItemBase("Sentry of Heaven")!.stats[MainStat.AttackMana],
            Equipment.GetItemBase("Wizard Staff")!.stats[MainStat.AttackMana]));
    }

    [Fact]
    public void Only_the_starting_gear_and_the_bucket_have_no_attributes()
    {
        // Only attributes are summed up here, not weapon values: Recruit Spear counts as bare
        // although it deals 4 to 6 damage. The result is in id order, and the five titles are the
        // same rows that the design tests expect at FixedRowTier.
        var bare = Equipment.items.Where(item => AttributeOrder.All(stat => item.stats[stat] == 0)).Select(item => item.title);
        Assert.Equal(["Recruit Helmet", "Recruit Spear", "Bucket", "Veteran Helmet", "Veteran Hammer"], bare);
    }

    [Theory]
    [InlineData("Battle Axe")]
    [InlineData("Demon Hunter Shoulders")]
    public void Look_up_by_title_hands_out_the_template_itself(string title)
    {
        var found = Equipment.GetItemBase(title);
        // Assert.Same compares references, so a copy with equal values would fail. Single also
        // throws if a second row had the same title.
        Assert.Same(Equipment.items.Single(item => item.title == title), found);
    }

    /// <summary>
    /// Different case, a space at either end, a mere prefix, an empty text and null all give null
    /// instead of a near match or an exception. Since the lookup also covers the enemy catalogue,
    /// none of these may match there either.
    /// </summary>
    [Theory]
    [InlineData("battle axe")]
    [InlineData("BATTLE AXE")]
    [InlineData("Battle Axe ")]
    [InlineData(" Battle Axe")]
    [InlineData("Battle")]
    [InlineData("Nothing Like It")]
    [InlineData("")]
    [InlineData(null)]
    public void A_title_that_is_not_exactly_a_row_finds_nothing(string? title) =>
        Assert.Null(Equipment.GetItemBase(title));

    [Fact]
    public void An_enemy_title_falls_back_to_the_enemy_catalogue()
    {
        Assert.Same(Orc.items[0], Equipment.GetItemBase("Dark Piercing Bow"));
        // Both lookups must hand out the same object, so the fallback does not build a row of its
        // own.
        Assert.Same(Orc.GetItemBase("Heart of the Forge Demon"), Equipment.GetItemBase("Heart of the Forge Demon"));
        // The fallback is case-sensitive too.
        Assert.Null(Equipment.GetItemBase("dark piercing bow"));
    }

    [Fact]
    public void The_catalogues_are_built_once_and_refuse_every_change()
    {
        Assert.Same(Equipment, ItemDatabase.Instance);
        Assert.Equal(156, Equipment.items.Count);
        // The row only serves as something to add; its id and title already exist, but the lists
        // must refuse it whatever it holds.
        var extra = new Item(0, "a", "Dark Piercing Bow", "Helmet", "None", Profession.All, 1, []);
        IEnumerable<IReadOnlyList<Item>> lists =
            [Equipment.items, Orc.items, Traits.items, Traits.championPassives, Artifacts.artifacts, Artifacts.consumables];
        // The read-only interface has no Add, so the cast reaches for the underlying collection. A
        // plain List would accept the row and fail the test, whereas a read-only wrapper throws.
        Assert.All(lists, list => Assert.Throws<NotSupportedException>(() => ((ICollection<Item>)list).Add(extra)));
        Assert.Throws<NotSupportedException>(() => ((ICollection<int>)Equipment.DesignTiers).Add(1));
    }
}
